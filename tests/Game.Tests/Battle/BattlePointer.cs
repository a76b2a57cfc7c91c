using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

/// <summary>The pointer of a scripted player in a battle: clicks on the interface, the card selection and planting through a card.</summary>
internal static class BattlePointer
{
    /// <summary>Points at the middle of <paramref name="target"/> on screen and clicks it.</summary>
    public static void ClickUi(HeadlessHost host, GameObject target)
    {
        Assert.True(host.Engine.Ui.TryGetScreenRect(target.GetComponent<RectTransform>()!, out var rect), target.Name);
        host.Input.Pointer = rect.Center;
        host.Step();
        host.Input.Click();
        host.Step(2);
    }

    /// <summary>Waits for the card selection, picks the cards of <paramref name="plants"/> and starts the battle.</summary>
    public static void ChooseAndStart(HeadlessHost host, params string[] plants)
    {
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 2000), "card selection never opened");
        foreach (var plant in plants)
            ClickUi(host, host.Engine.FindComponents<CardReady>().Single(c => c.PlantPrefab!.Name == plant).GameObject);
        ClickUi(host, host.Require("StartButton"));
        Assert.True(host.StepUntil(() => CameraMove.Started, 2000), "the battle never started");
    }

    /// <summary>Waits for the card to be ready, picks it and clicks the cell at (<paramref name="x"/>, <paramref name="z"/>); one more such plant stands then.</summary>
    public static void PlantThroughCard(HeadlessHost host, string plant, float x, float z)
    {
        var card = host.Engine.FindComponents<Card>().Single(c => c.PlantPrefab!.Name == plant);
        Assert.True(host.StepUntil(() => card.CanSelect, 2000), $"the {plant} card never came ready");
        var before = Count(host, plant);
        ClickUi(host, card.GameObject);
        var screen = host.Engine.MainCamera!.WorldToScreenPoint(new Vec3(x, 5f, z));
        host.Input.Pointer = new Vec2(screen.X, screen.Y);
        host.Step(2);
        host.Input.Click();
        host.Step(2);
        Assert.Equal(before + 1, Count(host, plant));
    }

    private static int Count(HeadlessHost host, string plant) =>
        host.Engine.FindComponents<Plants>().Count(p => p.Name.StartsWith(plant, StringComparison.Ordinal));
}
