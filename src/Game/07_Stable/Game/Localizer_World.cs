using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Of each group of scene objects made one per language, shows the one of the current language.</summary>
public sealed class Localizer_World : Behaviour
{
    public sealed class ObjectsToLocalize
    {
        /// <summary>One object per language; a slot may be empty.</summary>
        public Node?[] obj = [];
    }

    public ObjectsToLocalize[] toLocalize = [];

    protected override void Awake() => SwitchLang();

    protected override void OnEnable() => Localization.OnLangChange += SwitchLang;

    protected override void OnDisable() => Localization.OnLangChange -= SwitchLang;

    public void SwitchLang()
    {
        var language = GameManager.gameManager?.language ?? 0;
        foreach (var entry in toLocalize)
            for (var j = 0; j < entry.obj.Length; j++)
                entry.obj[j]?.SetActive(j == language);
    }
}
