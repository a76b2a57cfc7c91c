/*
 * Checks how an object tree is duplicated, by Engine.Spawn and by TemplateCopier.Copy with a
 * component filter. BuildTemplate makes a three-level tree whose Wiring and Marker components
 * refer to each other, to objects in the tree and to one outside it. The tests copy that tree and
 * compare instances: references into the tree must lead to the copies, references out of it must
 * stay, and arrays, lists and records must be separate while materials are shared. A second test
 * class applies the same rule to the targets of button listeners.
 */
namespace Blockyard.Platform.Tests.Core;

public sealed class TemplateCopyTests
{
    [Fact]
    public void A_copy_points_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        using var fx = new EngineFixture();
        var outside = fx.Engine.Add(new GameObject("Outside"));
        var template = BuildTemplate(outside);

        var copy = fx.Engine.Spawn(template, new Vec3(1, 2, 3), Quaternion.Identity);
        var root = copy.GetComponent<Wiring>()!;
        // Looked up by path in the copy's own tree, so the checks below compare with what the copy
        // holds and not with the template's hand.
        var hand = copy.Transform.Find("Arm/Hand")!;

        Assert.NotSame(template, copy);
        Assert.Same(hand.GameObject, root.Hand);
        Assert.Same(hand, root.HandTransform);
        Assert.Same(hand.GameObject.GetComponent<Marker>(), root.HandMarker);
        Assert.Same(outside, root.Outside);
        // One array holds both kinds of reference, so the choice between remapping and keeping has
        // to be made for each element.
        Assert.Same(hand.GameObject, root.Parts[0]);
        Assert.Same(outside, root.Parts[1]);
        Assert.Same(hand.GameObject.GetComponent<Marker>(), root.Markers[0]);
        Assert.Same(copy.GetComponent<Wiring>(), hand.GameObject.GetComponent<Marker>()!.Owner);
        Assert.Equal(new Vec3(1, 2, 3), copy.Transform.Position);
        // Spawn places the root alone; the hand keeps its local offset of 0.5 upwards, which gives
        // 2 + 0.5 = 2.5.
        Assert.Equal(new Vec3(1, 2.5f, 3), hand.Position);
    }

    [Fact]
    public void Copies_never_share_arrays_lists_or_records_but_share_assets()
    {
        using var fx = new EngineFixture();
        var template = BuildTemplate(outside: null);

        var a = fx.Engine.Spawn(template).GetComponent<Wiring>()!;
        var b = fx.Engine.Spawn(template).GetComponent<Wiring>()!;
        // What is changed through the first copy must show up neither in the second copy nor, for
        // the record's count, in the template.
        a.Numbers[0] = 99;
        a.Names.Add("extra");
        a.Record.Count = 5;
        a.Counts["x"] = 2;

        Assert.Equal(1, b.Numbers[0]);
        Assert.Single(b.Names);
        Assert.Equal(1, b.Record.Count);
        // The record itself is duplicated, yet the material inside it is still the same instance
        // in both copies.
        Assert.Same(a.Record.Icon, b.Record.Icon);
        Assert.Same(a.Asset, b.Asset);
        Assert.False(b.Counts.ContainsKey("x"));
        Assert.Equal(1, template.GetComponent<Wiring>()!.Record.Count);
    }

    [Fact]
    public void Copies_keep_names_tags_layers_active_flags_and_local_placement()
    {
        using var fx = new EngineFixture();
        var template = BuildTemplate(outside: null);
        template.Tag = "Enemy";
        template.Layer = 8;
        template.Transform.Find("Arm")!.GameObject.SetActive(false);

        var copy = fx.Engine.Spawn(template);

        Assert.Equal(("Template", "Enemy", 8), (copy.Name, copy.Tag, copy.Layer));
        var arm = copy.Transform.Find("Arm")!.GameObject;
        Assert.False(arm.ActiveSelf);
        // Hand's own flag was left on; it counts as inactive because Arm above it is off.
        Assert.False(copy.Transform.Find("Arm/Hand")!.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vec3(0, 0.5f, 0), copy.Transform.Find("Arm/Hand")!.LocalPosition);
        // Spawning attaches the copy to the engine and leaves the template outside it.
        Assert.Null(template.Engine);
    }

    [Fact]
    public void The_template_never_wakes_and_each_copy_wakes_once()
    {
        using var fx = new EngineFixture();
        var template = new GameObject("T");
        template.AddComponent<Recorder>().Log = fx.Log;

        fx.Engine.Spawn(template);
        fx.Engine.Spawn(template);
        fx.Host.Step();

        // Three objects carry the recorder, the template and two copies, so a count of three would
        // mean that the template woke as well.
        Assert.Equal(2, fx.Log.Entries.Count(e => e == "T.create"));
        Assert.Equal(2, fx.Log.Entries.Count(e => e == "T.start"));
    }

    [Fact]
    public void A_filtered_copy_keeps_the_whole_tree_but_only_the_components_picked()
    {
        var template = BuildTemplate(outside: null);

        // The filter chooses components, not objects: Arm has no Marker, yet it must be copied for
        // the path to Hand to exist.
        var copy = TemplateCopier.Copy(template, c => c is Marker);

        var hand = copy.Transform.Find("Arm/Hand")!;
        Assert.Equal(new Vec3(0, 0.5f, 0), hand.LocalPosition);
        Assert.Null(copy.GetComponent<Wiring>());
        var marker = hand.GameObject.GetComponent<Marker>()!;
        Assert.NotSame(template.Transform.Find("Arm/Hand")!.GameObject.GetComponent<Marker>(), marker);
        // Its owner was left out: the copy does not reach back into the template for it.
        Assert.Null(marker.Owner);
        Assert.NotNull(template.GetComponent<Wiring>());
    }

    /// <summary>
    /// Builds Template/Arm/Hand. Wiring on the root and Marker on the hand point at each other, so
    /// neither copy can be fully wired before both exist. Passing null for the outside object
    /// leaves the outer references empty, for tests that do not look at them.
    /// </summary>
    private static GameObject BuildTemplate(GameObject? outside)
    {
        var root = new GameObject("Template");
        var arm = new GameObject("Arm", root.Transform);
        var hand = new GameObject("Hand", arm.Transform);
        hand.Transform.LocalPosition = new Vec3(0, 0.5f, 0);
        var marker = hand.AddComponent<Marker>();
        var wiring = root.AddComponent<Wiring>();
        marker.Owner = wiring;
        wiring.Hand = hand;
        wiring.HandTransform = hand.Transform;
        wiring.HandMarker = marker;
        wiring.Outside = outside;
        wiring.Parts = [hand, outside];
        wiring.Markers = [marker];
        wiring.Asset = new Material("shared");
        wiring.Record = new ItemRecord { Count = 1, Icon = new Material("icon") };
        return root;
    }

    private sealed class Marker : Component
    {
        public Wiring? Owner;
    }

    /// <summary>
    /// The attribute marks a plain class to be duplicated with its component; without a rule of
    /// this kind two copies could end up counting in the same record.
    /// </summary>
    [CopyByValue]
    private sealed class ItemRecord
    {
        public int Count;
        public Material? Icon;
    }

    private sealed class Wiring : Component
    {
        public GameObject? Hand;
        public Transform? HandTransform;
        public Marker? HandMarker;
        public GameObject? Outside;
        public GameObject?[] Parts = [];
        public List<Marker> Markers = [];
        public int[] Numbers = [1, 2, 3];
        public List<string> Names = ["one"];
        public Material? Asset;
        public ItemRecord Record = new();
        public readonly Dictionary<string, int> Counts = [];
    }
}

/// <summary>
/// Covers delegates held by a component: the target of a listener is remapped like any other
/// reference when it lies inside the copied tree.
/// </summary>
public sealed class TemplateListenerCopyTests
{
    [Fact]
    public void A_button_in_a_copied_template_calls_the_copy_of_its_panel_not_the_template()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Card");
        var panel = template.AddComponent<ClickCounter>();
        var button = new GameObject("Button", template.Transform).AddComponent<Button>();
        button.OnClick.AddListener(panel.Clicked);
        // This counter is never attached to an object of the template, so its listener must keep
        // calling this very instance after the copy.
        var outsider = new ClickCounter();
        button.OnClick.AddListener(outsider.Clicked);

        var copy = host.Engine.Spawn(template);
        copy.Transform.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, panel.Clicks);
        Assert.Equal(1, outsider.Clicks);
    }

    private sealed class ClickCounter : Component
    {
        public int Clicks;

        public void Clicked() => Clicks++;
    }
}
