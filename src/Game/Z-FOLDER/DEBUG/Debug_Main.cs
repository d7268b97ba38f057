using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The test scenes' corner: a frame-rate counter and a drawer with a button for every item.</summary>
public sealed class Debug_Main : Behaviour
{
    public Node container = null!;
    public bool isOpen;
    public float fps;
    public Label fpsText = null!;
    public float deltaTime;
    public bool countFps;
    public ItemList itemList = null!;
    public Node[] addItem = [];

    readonly Wait fifth = Wait.Seconds(0.2f);

    protected override void Start()
    {
        container.SetActive(false);
        for (var i = 0; i < itemList.Items.Count && i < addItem.Length; i++)
        {
            if (addItem[i].Get<DebugItem>() is { } button)
            {
                button.itemToAdd = itemList.Items[i];
                button.itemName.Text = AssetName(itemList.Items[i]);
            }
            addItem[i].SetActive(true);
        }
        countFps = true;
        RunSequence(nameof(ShowFps));
    }

    /// <summary>An item goes by its picture's name, as the painters and the item records call it: "sword-hilt".</summary>
    static string AssetName(Item item) =>
        item.itemSprite is { } sprite ? Path.GetFileNameWithoutExtension(sprite.Picture) : item.ToString();

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (deltaTime > 0) fps = MathF.Floor(1f / deltaTime);
    }

    IEnumerable<Wait> ShowFps()
    {
        while (countFps)
        {
            fpsText.Text = $"{fps}fps";
            yield return fifth;
        }
    }

    public void OpenCloseContainer()
    {
        isOpen = !isOpen;
        container.SetActive(isOpen);
    }
}
