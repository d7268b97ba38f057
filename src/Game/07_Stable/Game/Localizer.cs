using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Fills a screen's fixed labels from the current language's text, one label per line.</summary>
public sealed class Localizer : Behaviour
{
    /// <summary>Which size the labels take: the common or the small size, or (titles) the size the scene gives them.</summary>
    public enum TextType { Common = 0, SmallText = 1, Own = 2 }

    public TextType textType;

    /// <summary>The labels of this screen in each language, one per line.</summary>
    public TextAsset[] systemTexts = [];

    /// <summary>Label i shows line i.</summary>
    public Label[] textToLocalize = [];

    public string[] localizedSystemTexts = [];

    protected override void Awake() => SwitchLang();

    protected override void OnEnable() => Localization.OnLangChange += SwitchLang;

    protected override void OnDisable() => Localization.OnLangChange -= SwitchLang;

    public void SwitchLang()
    {
        var language = GameManager.gameManager?.language ?? 0;
        if (language < 0 || language >= systemTexts.Length) return;
        localizedSystemTexts = systemTexts[language].Lines;
        var sizes = Localization.localization;
        float? size = textType switch
        {
            TextType.Common => sizes?.commonTextSize ?? 40,
            TextType.SmallText => sizes?.smallTextSize ?? 35,
            _ => null,
        };
        var font = Localization.localization?.font;
        for (var i = 0; i < textToLocalize.Length; i++)
        {
            var label = textToLocalize[i];
            if (size is { } s && label.Size != s) label.Size = s;
            if (font is not null && label.Font != font) label.Font = font;
            // A label beyond the last line stays empty rather than showing another screen's words.
            label.Text = i < localizedSystemTexts.Length ? localizedSystemTexts[i] : "";
        }
    }
}
