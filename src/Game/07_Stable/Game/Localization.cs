using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The language switch of a scene: the font of the current language and the two text sizes. A change of language
/// is saved and then told to every behaviour that listens (the dialogue box, the inventory, the labels of a screen).
/// </summary>
[ExecutionOrder(-850)]
public sealed class Localization : Behaviour
{
    public delegate void ClickAction();

    public static Localization? localization => World.HasCurrent ? World.Current.Registry.Get<Localization>() : null;

    /// <summary>Raised after every change of language. Listeners belong to the world they were added in.</summary>
    public static event ClickAction OnLangChange
    {
        add => World.Current.System<LanguageListeners>().Add(value);
        remove => World.Current.System<LanguageListeners>().Remove(value);
    }

    /// <summary>The content path of the current language's font; null when its file is missing.</summary>
    public string? font;

    /// <summary>The font of language 0, then the font of every other language.</summary>
    public string[] fontPath = ["fonts/KleeOne-SemiBold.ttf", "fonts/KleeOne-Regular.ttf"];

    public int commonTextSize = 40;
    public int smallTextSize = 35;

    protected override void Awake()
    {
        Register<Localization>();
        // Every scene has its switch, so the saved language is only taken here: writing it again would put a save
        // to disk in the frame of every scene change.
        Apply(GameManager.gameManager?.language ?? 0);
    }

    /// <summary>Sets, saves and announces the language: 0 English, 1 Japanese.</summary>
    public void SwitchLang(int langID)
    {
        GameManager.gameManager?.Change(d => d.language = langID);
        Apply(langID);
    }

    void Apply(int langID)
    {
        var path = fontPath.Length > (langID == 0 ? 0 : 1) ? fontPath[langID == 0 ? 0 : 1] : null;
        font = path is not null && World.Assets.Exists(path) ? path : null;
        World.System<LanguageListeners>().Raise();
    }

    /// <summary>The listeners of one world, so that runs side by side never hear each other's changes.</summary>
    public sealed class LanguageListeners : EngineSystem
    {
        ClickAction? listeners;

        internal void Add(ClickAction listener) => listeners += listener;

        internal void Remove(ClickAction listener) => listeners -= listener;

        internal void Raise() => listeners?.Invoke();
    }
}
