using Blockyard.Content;
using Blockyard.Game.Tests.Journey;

namespace Blockyard.Game.Tests.Almanac;

/// <summary>
/// The overworld hub and the almanac under the real persistent root (with its settings panel), on a
/// saved game whose progress is given, and a stand-in title. Everything here is done through input.
/// </summary>
internal sealed class AlmanacWorld : IDisposable
{
    public const float Frame = 1f / 50f;
    public const string TitleMarker = "TitleMarker";

    public AlmanacWorld(int levelNow)
    {
        Host = new HeadlessHost(seed: 3, frameTime: Frame, buildList:
        [
            HubWorld.Dummy(0, "Title"),
            GameBuildList.WithRoot(HubScene.Entry),
            GameBuildList.WithRoot(AlmanacScene.Entry),
        ], setup: e =>
        {
            GameContent.Register(e);
            e.Store.SetInt(Setting.LevelKey, levelNow);
        });
        Host.Input.Pointer = new Vec2(5f, 5f);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public ScriptedInput Input => Host.Input;

    /// <summary>Straight into the almanac, as after a click on the lectern.</summary>
    public void OpenAlmanac()
    {
        Host.LoadScene(AlmanacScene.SceneName);
        Host.Step(2);
    }

    /// <summary>The buttons of a page's list that show.</summary>
    public static List<GameObject> Shown(Transform list) =>
        [.. list.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf)];

    public void Click(GameObject element)
    {
        Assert.True(element.ActiveInHierarchy, $"{element.Name} is hidden");
        Assert.True(Engine.Ui.TryGetScreenRect(RectTransform.EnsureOn(element), out var rect), $"{element.Name} is not on screen");
        Input.ClickAt(rect.Center);
        Host.Step(2);
    }

    /// <summary>The named button of the page that shows now.</summary>
    public GameObject Button(string name) =>
        Engine.FindComponents<Button>().Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy).GameObject;

    /// <summary>A page's canvas, shown or not.</summary>
    public GameObject Page(string name) =>
        Engine.FindComponents<Canvas>(includeInactive: true).Single(c => c.GameObject.Name == name).GameObject;

    public static string Caption(GameObject entry) => entry.Transform.Find(AtlasPage.CaptionName)!.GameObject.GetComponent<Text>()!.Value;

    public void Dispose() => Host.Dispose();
}
