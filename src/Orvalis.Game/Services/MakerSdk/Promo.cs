using System.Text;
using System.Xml;

namespace Orvalis.Game.Services.MTWSDK;

/// <summary>The maker's promotions for this game: a request whose XML answer lists the items on offer.</summary>
public static class Promo
{
    public const string PromoPath = "/external/api/get_label_sales/";

    /// <summary>A promotion answer is a short list; anything larger is not read.</summary>
    const int LargestAnswer = 256 << 10;

    public delegate void PromoCB(List<Item> result);

    public sealed class Data
    {
        public string port = "",
            gameVer = "",
            gameID = "",
            product = "",
            provider = "",
            lang = "",
            deviceID = "",
            userID = "";
        public PromoCB? userCB;
    }

    public sealed class Item
    {
        public string id = "",
            text = "";
        public List<Resource> resources = [];
    }

    public sealed class Resource
    {
        public string url = "",
            resID = "",
            cache = "";
    }

    /// <summary>Asks for the promotions; the callback is answered exactly once, with an empty list when none can be had.</summary>
    public static void Get(Data data)
    {
        if (data.userCB is not { } answer)
        {
            Core.Warn("MTWSDK: cb is null!");
            return;
        }
        string host = Outside.Settings.PromoHost;
        if (host.Length == 0)
        {
            answer([]);
            return;
        }
        KeyValuePair<string, string>[] table =
        [
            new("port", data.port),
            new("game_version", data.gameVer),
            new("prod", data.product),
            new("prov", data.provider),
            new("game_id", data.gameID),
            new("lang", data.lang),
            new("api_version", "1"),
            new("device_id", data.deviceID),
            new("user_id", data.userID),
        ];
        Network.Post(WebCall.Address(host, PromoPath) + "?" + Network.BuildPostBody(table), "", PostResponse, answer);
    }

    /// <summary>The code is not looked at: whatever the body, the caller gets the items that it holds, or none.</summary>
    public static void PostResponse(string responseCode, byte[]? response, object? tag)
    {
        List<Item> result;
        try
        {
            if (response is not { Length: > 0 and <= LargestAnswer })
                throw new XmlException("The answer is empty or too large.");
            result = Parse(Encoding.UTF8.GetString(response));
        }
        catch (Exception problem) when (problem is XmlException or InvalidDataException)
        {
            Core.Warn("MTWSDK: exception = " + problem.Message);
            result = [];
        }
        (tag as PromoCB)?.Invoke(result);
    }

    /// <summary>Each element under the root is an item; one that is not, or that has no resources, spoils the whole answer.</summary>
    /// <exception cref="XmlException">The text is no such answer. Document types, and with them outside entities, are refused.</exception>
    public static List<Item> Parse(string xml)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = LargestAnswer,
        };
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), settings))
            document.Load(reader);
        var items = new List<Item>();
        foreach (XmlNode node in document.DocumentElement!.ChildNodes)
        {
            if (node is not XmlElement element || element["resources"] is not { } resources)
                throw new XmlException("An item is not an element with resources.");
            items.Add(
                new()
                {
                    id = element.GetAttribute("id"),
                    text = element.InnerText,
                    resources =
                    [
                        .. resources
                            .ChildNodes.OfType<XmlNode>()
                            .Select(child =>
                                child is XmlElement resource
                                    ? new Resource
                                    {
                                        url = resource.GetAttribute("url"),
                                        resID = resource.GetAttribute("res-id"),
                                        cache = resource.GetAttribute("cache"),
                                    }
                                    : throw new XmlException("A resource is not an element.")
                            ),
                    ],
                }
            );
        }
        return items;
    }
}
