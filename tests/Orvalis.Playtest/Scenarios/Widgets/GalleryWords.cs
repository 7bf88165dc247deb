/*
 * Supplies the gallery's texts in four languages. The widgets scenario walks through All in order
 * and finds many widgets by clicking on these same texts, so a changed word changes both what is
 * drawn and what is clicked. Most parameters are strings passed by position, so two swapped
 * entries still compile and only show up on screen or in a failed step.
 */
namespace Orvalis.Playtest.Scenarios.Widgets;

/// <summary>The texts of the gallery in one script.</summary>
sealed record GalleryWords(
    string Language,
    string Title,
    string Music,
    string[] Shots,
    string Volume,
    string Water,
    string[] Qualities,
    string NamePrompt,
    string ShipName,
    string Buy,
    string Repair,
    string Story,
    string Cargo,
    string Port,
    HanForms HanForms = HanForms.Chinese
)
{
    /// <summary>
    /// English must stay first, because the bench and the large-window pass take index 0. Each
    /// entry needs two shots and three qualities, as the scenario indexes up to Shots[1] and
    /// Qualities[2]. Only the Japanese entry overrides HanForms: it shares characters with the
    /// Chinese one, 音量 for instance, so the text alone cannot tell which forms to draw.
    /// </summary>
    public static GalleryWords[] All { get; } =
    [
        new(
            "English",
            "The chandler's shop",
            "Music",
            ["Round shot", "Chain"],
            "Volume",
            "Water",
            ["Low", "Medium", "High"],
            "Name your ship",
            "Swift Petrel",
            "Buy",
            "Repair",
            "The governor pays <color=#96281c><b>400 piastres</b></color> for twenty sacks of salt, landed <i>before the rains</i> begin.",
            "Barrel",
            "Kingsferry"
        ),
        new(
            "Русский",
            "Корабельная лавка",
            "Музыка",
            ["Ядра", "Книппели"],
            "Громкость",
            "Вода",
            ["Низко", "Средне", "Высоко"],
            "Назовите корабль",
            "Буревестник",
            "Купить",
            "Ремонт",
            "Губернатор заплатит <color=#96281c><b>400 пиастров</b></color> за двадцать мешков соли, доставленных <i>до дождей</i>.",
            "Бочка",
            "Кингсферри"
        ),
        new(
            "中文",
            "船具商店",
            "音乐",
            ["实心弹", "链弹"],
            "音量",
            "水面",
            ["低", "中", "高"],
            "为你的船命名",
            "海燕号",
            "购买",
            "修理",
            "只要在雨季开始之前把二十袋盐运到码头，总督就会支付<color=#96281c><b>400银币</b></color>，绝不拖欠。",
            "木桶",
            "国王渡口"
        ),
        new(
            "日本語",
            "船具の店",
            "音楽",
            ["砲弾", "鎖弾"],
            "音量",
            "水面",
            ["低い", "普通", "高い"],
            "船の名前を入力",
            "ウミツバメ号",
            "購入",
            "修理",
            "雨季が始まる前に塩を二十袋届ければ、総督は<color=#96281c><b>400ピアストル</b></color>を支払います。",
            "樽",
            "キングスフェリー",
            HanForms.Japanese
        ),
    ];
}
