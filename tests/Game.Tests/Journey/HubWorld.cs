/*
 * Starts the test game in the overworld hub and gives the journey tests their lookups for the
 * walker, the level spots and what hangs under them; Start comes first, since the lookups read the
 * loaded scene.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

/// <summary>The overworld hub loaded from its builder, under the test game's persistent root carrying the progress.</summary>
internal static class HubWorld
{
    public const float Frame = 1f / 50f;

    public static SceneEntry Dummy(int index, string name) => new(index, name, e => e.Add(new GameObject(name + "Marker")));

    public static HeadlessHost Start(int levelNow, string? dataFolder = null, params SceneEntry[] extra)
    {
        var list = new List<SceneEntry> { HubScene.Entry };
        list.AddRange(extra);
        var host = TestGame.Start(list, frameTime: Frame, levelNow: levelNow, dataFolder: dataFolder);
        host.LoadScene(HubScene.SceneName);
        // One frame runs before the caller gets the host, so a test sees the scene already
        // stepped.
        host.Step();
        return host;
    }

    public static OverWorld_STEVE Walker => OverWorld_STEVE.instance!;

    /// <summary>
    /// Inactive spots count too, so a hidden one is still found; Single throws when no spot or two
    /// spots have the level.
    /// </summary>
    public static GameObject Spot(HeadlessHost host, int level) => host.Engine.FindComponents<Shot>(includeInactive: true).Single(s => s.Level == level).GameObject;

    public static smallTree Tree(HeadlessHost host, int level) => Spot(host, level).GetComponentsInChildren<smallTree>(includeInactive: true).Single();

    public static FaceCamera Panel(HeadlessHost host, int level) => Spot(host, level).GetComponentsInChildren<FaceCamera>(includeInactive: true).Single();

    /// <summary>Puts the walker on the ground at (x, z) and lets it settle.</summary>
    public static void Place(HeadlessHost host, float x, float z, float top)
    {
        var walker = Walker;
        walker.Transform.Position = new Vec3(x, top, z);
        // Speed from before the move would otherwise carry on from the new place.
        walker._rigidbody!.Velocity = Vec3.Zero;
        host.Step();
    }
}
