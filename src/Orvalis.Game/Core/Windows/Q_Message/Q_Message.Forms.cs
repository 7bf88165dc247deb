namespace Orvalis.Game.Core;

// Texts and labels are keys; one that the tables lack is shown as written. Extra content must be made for the one
// showing, because the box destroys it when it closes.
public sealed partial class Q_Message
{
    /// <summary>A text without buttons, closed by a click.</summary>
    public static void ShowMessage(string MsgText, SceneObject? extraContent = null) =>
        singletone.Show(Resolve(MsgText), [], extraContent);

    /// <summary>A notice. Its one button is not shown: a click anywhere stands for it.</summary>
    public static void ShowMessage(
        string MsgText,
        string Btn_1,
        Action? BtnFunc1 = null,
        SceneObject? extraContent = null
    )
    {
        EngineLog.Info("msg_called");
        singletone.Show(Resolve(MsgText), [new(Btn_1, BtnFunc1)], extraContent);
    }

    /// <summary>A notice of several texts, one to a line.</summary>
    public static void ShowMessage(IEnumerable<string> MsgTexts, string Btn_1, Action? BtnFunc1 = null)
    {
        EngineLog.Info("msg_called");
        singletone.Show(string.Join('\n', MsgTexts.Select(Resolve)), [new(Btn_1, BtnFunc1)]);
    }

    public static Q_Message ShowMessage(
        string MsgText,
        string Btn_1,
        string Btn_2,
        Action? BtnFunc1 = null,
        Action? BtnFunc2 = null,
        SceneObject? extraContent = null
    )
    {
        singletone.Show(Resolve(MsgText), [new(Btn_1, BtnFunc1), new(Btn_2, BtnFunc2)], extraContent);
        return singletone;
    }

    /// <summary>A question whose callback is told the index of the pressed button.</summary>
    public static Q_Message ShowMessage(string MsgText, string Btn_1, string Btn_2, Action<int> callback)
    {
        var box = ShowMessage(MsgText, Btn_1, Btn_2);
        box._callback = callback;
        return box;
    }

    public static void ShowMessage(
        string MsgText,
        string Btn_1,
        string Btn_2,
        string Btn_3,
        Action? BtnFunc1 = null,
        Action? BtnFunc2 = null,
        Action? BtnFunc3 = null
    ) => singletone.Show(Resolve(MsgText), [new(Btn_1, BtnFunc1), new(Btn_2, BtnFunc2), new(Btn_3, BtnFunc3)]);

    /// <summary>A choice in which an answer without an action is greyed out.</summary>
    public static void ShowMessageChoice(
        string MsgText,
        string Btn_1,
        string Btn_2,
        Action? BtnFunc1 = null,
        Action? BtnFunc2 = null,
        SceneObject? extraContent = null
    ) => singletone.Show(Resolve(MsgText), [Option(Btn_1, BtnFunc1), Option(Btn_2, BtnFunc2)], extraContent);

    /// <summary>A choice in which an answer without an action is greyed out.</summary>
    public static void ShowMessageChoice(
        string MsgText,
        string Btn_1,
        string Btn_2,
        string Btn_3,
        Action? BtnFunc1 = null,
        Action? BtnFunc2 = null,
        Action? BtnFunc3 = null
    ) =>
        singletone.Show(
            Resolve(MsgText),
            [Option(Btn_1, BtnFunc1), Option(Btn_2, BtnFunc2), Option(Btn_3, BtnFunc3)],
            size: SizeLimit.ThreeChoices
        );

    /// <summary>A help page in place of the text.</summary>
    public static void ShowHelpMessage(HelpContentData helpContentData)
    {
        var page = singletone.helpContentPrefab.Root.CopyOffStage();
        singletone.Show(text: null, [], page, SizeLimit.HelpPage);
        page.Get<HelpContentMobile>().SetData(helpContentData);
    }

    static string Resolve(string key) => TextFormatting.FormatGameText(Q_Localization.GetTextLang(key, key));

    static Reply Option(string label, Action? action) => new(label, action, IsOffered: action is not null);

    readonly record struct Reply(string Label, Action? Action, bool IsOffered = true);
}
