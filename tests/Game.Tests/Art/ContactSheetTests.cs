/*
 * Loads the contact sheet scene without a window, counts its stands and icons against the
 * catalogs, and checks that a stand turns.
 */
using Blockyard.Content.Art;
using Blockyard.Content.ContactSheet;

namespace Blockyard.Game.Tests.Art;

public sealed class ContactSheetTests
{
    [Fact]
    public void TheSheetShowsEveryModelOnATurningStandAndEveryIcon()
    {
        using var host = new HeadlessHost(seed: 1, buildList: [new SceneEntry(0, ContactSheetScene.SceneName, ContactSheetScene.Build)]);
        host.LoadScene(0);
        host.Step();
        var engine = host.Engine;
        Assert.NotNull(engine.MainCamera);
        Assert.NotNull(engine.FindComponent<Light>());
        var stands = engine.FindComponents<Turntable>();
        // Every model but the hidden hand models, and every item's hand model by itself.
        Assert.Equal(ModelCatalog.All.Count - 1 + ItemKinds.Count - 1, stands.Count);
        // Only billboards count as icons, so flat sprites belonging to a model don't add to the
        // total.
        Assert.Equal(ItemKinds.Count + InterfaceSprites.Names.Count, engine.FindComponents<SpriteRenderer>().Count(s => s.Billboard));
        var zombie = host.Require("Stand Zombie").Transform;
        var before = zombie.EulerAngles.Y;
        host.StepSeconds(1f);
        // DeltaAngle copes with passing the full circle: from 350 to 14 degrees is still a turn of
        // 24. Precision 0 compares whole degrees.
        Assert.Equal(24f, Rotations.DeltaAngle(before, zombie.EulerAngles.Y), 0);
    }
}
