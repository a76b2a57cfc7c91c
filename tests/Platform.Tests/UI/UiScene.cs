namespace Blockyard.Platform.Tests.UI;

/// <summary>A fresh engine with scripted input and a screen of a chosen size, for building small interfaces.</summary>
internal sealed class UiScene : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string _folder;

    public UiScene(float width = 1920f, float height = 1080f)
    {
        _folder = Path.Combine(Path.GetTempPath(), "blockyard-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Engine = new Engine(new EngineOptions { DataFolder = _folder, Seed = 1, Input = Input });
        Engine.Display.ScreenSize = new Vec2(width, height);
    }

    public ScriptedInput Input { get; } = new();

    public Engine Engine { get; }

    public UiSystem Ui => Engine.Ui;

    public List<string> Log { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(FrameTime);
    }

    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0, CanvasMode mode = CanvasMode.ScreenSpace)
    {
        var obj = new GameObject(name);
        var canvas = obj.AddComponent<Canvas>(c =>
        {
            c.Mode = mode;
            c.SortingOrder = sortingOrder;
        });
        Engine.Add(obj);
        return canvas;
    }

    /// <summary>An element with both anchors at one point of its parent.</summary>
    public static RectTransform AddRect(Transform parent, string name, Vec2 anchor, Vec2 position, Vec2 size, Vec2? pivot = null) =>
        AddRect(parent, name, anchor, anchor, position, size, pivot);

    public static RectTransform AddRect(Transform parent, string name, Vec2 anchorMin, Vec2 anchorMax, Vec2 position, Vec2 sizeDelta, Vec2? pivot = null)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot ?? new Vec2(0.5f, 0.5f);
            r.AnchoredPosition = position;
            r.SizeDelta = sizeDelta;
        });
    }

    /// <summary>An image centred at a point of a 1920 x 1080 canvas (canvas units from the bottom-left), with a pointer log.</summary>
    public Image AddTarget(Transform parent, string name, Vec2 center, Vec2 size)
    {
        var rect = AddRect(parent, name, Vec2.Zero, center, size);
        var image = rect.GameObject.AddComponent<Image>();
        AddLog(rect.GameObject);
        return image;
    }

    public PointerLog AddLog(GameObject obj) => obj.AddComponent<PointerLog>(l => l.Log = Log);

    public void PointAt(float x, float y) => Input.Pointer = new Vec2(x, y);

    /// <summary>Clicks where the pointer is: down in one frame, up in the next.</summary>
    public void Click(int button = 0)
    {
        Input.Click(button);
        Step(2);
    }

    public List<UiDrawItem> Draw()
    {
        var items = new List<UiDrawItem>();
        Ui.CollectDrawList(items);
        return items;
    }

    public UiDrawItem DrawItemOf(Graphic graphic) => Draw().Single(i => i.Source == graphic);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
