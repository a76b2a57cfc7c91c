using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>The controllers of the special plants, whose events drive their components.</summary>
internal static class SpecialAnimations
{
    /// <summary>One breath of the fire grass, the flames leaving (<c>Fire</c>) at <see cref="FireAt"/>.</summary>
    public const float FireCycle = 3f;
    public const float FireAt = 1f;

    /// <summary>The blaster rises and opens its jaw, firing (<c>Shoot</c>) at <see cref="BlasterShootAt"/>.</summary>
    public const float BlasterRise = 1.4f;
    public const float BlasterShootAt = 1.2f;

    /// <summary>How long the beam lasts before its own animation ends it.</summary>
    public const float BeamLife = 1.5f;

    /// <summary>The dream plant's strike: <c>Sound</c> then <c>Attack</c> at <see cref="DreamStrikeAt"/> of each <see cref="DreamCycle"/>.</summary>
    public const float DreamCycle = 1.2f;
    public const float DreamStrikeAt = 0.5f;

    /// <summary>The fire grass: its blades flicker at rest; "Attack" makes it rear back and lash forward as each patch of fire goes down.</summary>
    public static AnimatorController FireGrass(GameObject root)
    {
        var pose = new CreaturePose(root);
        var blades = SpecialModels.Blades;
        var idle = new AnimationClip("FireGrass/idle", 0.8f, loop: true)
            .Scale(blades, (0f, Vec3.One), (0.4f, new Vec3(0.97f, 1.06f, 0.97f)), (0.8f, Vec3.One));
        pose.Rest(idle, blades);
        var attack = new AnimationClip("FireGrass/attack", FireCycle, loop: true)
            .Scale(blades, (0f, Vec3.One), (FireAt - 0.3f, new Vec3(1.05f, 0.9f, 1.05f)), (FireAt, new Vec3(0.95f, 1.25f, 0.95f)), (FireAt + 0.4f, Vec3.One), (FireCycle, Vec3.One))
            .Event(FireAt, "Fire");
        pose.Turn(attack, blades, (0f, Vec3.Zero), (FireAt - 0.3f, new Vec3(-15f, 0f, 0f)), (FireAt, new Vec3(20f, 0f, 0f)), (FireAt + 0.4f, Vec3.Zero), (FireCycle, Vec3.Zero));
        return new AnimatorController("FireGrass")
            .Bool("Attack")
            .State("Idle", idle)
            .State("Attack", attack)
            .Transition("Idle", "Attack", AnimatorCondition.If("Attack"))
            .TransitionOnEnd("Attack", "Idle", AnimatorCondition.IfNot("Attack"));
    }

    /// <summary>The blaster: it swells up from nothing, opens its jaw and fires once (<c>Shoot</c>, <c>CameraShake</c>), then holds its jaw open, shaking, as it flies.</summary>
    public static AnimatorController Blaster(GameObject root)
    {
        var pose = new CreaturePose(root);
        var skull = SpecialModels.Skull;
        var jaw = skull + "/" + SpecialModels.Jaw;
        var open = new Vec3(35f, 0f, 0f);
        var rise = new AnimationClip("GasterBlaster/rise", BlasterRise)
            .Scale(skull, (0f, new Vec3(0.2f)), (0.6f, new Vec3(1.1f)), (0.8f, Vec3.One), (BlasterRise, Vec3.One))
            .Event(BlasterShootAt, "Shoot")
            .Event(BlasterShootAt, "CameraShake");
        pose.Turn(rise, jaw, (0f, Vec3.Zero), (0.8f, Vec3.Zero), (BlasterShootAt, open), (BlasterRise, open));
        pose.Move(rise, skull, (0f, new Vec3(0f, -0.4f, 0f)), (0.8f, Vec3.Zero), (BlasterRise, Vec3.Zero));
        var firing = new AnimationClip("GasterBlaster/firing", 0.2f, loop: true)
            .Scale(skull, (0f, Vec3.One), (0.1f, new Vec3(1.04f, 0.97f, 1.04f)), (0.2f, Vec3.One));
        pose.Turn(firing, jaw, (0f, open), (0.2f, open));
        pose.Move(firing, skull, (0f, Vec3.Zero), (0.1f, new Vec3(0f, 0.03f, 0f)), (0.2f, Vec3.Zero));
        return new AnimatorController("GasterBlaster")
            .State("Rise", rise)
            .State("Firing", firing)
            .TransitionOnEnd("Rise", "Firing");
    }

    /// <summary>The beam: it flares out to full width, flickers, and thins away, ending itself (<c>Destroy</c>).</summary>
    public static AnimatorController Beam()
    {
        var life = new AnimationClip("GasterBlaster/beam", BeamLife)
            .Scale("", (0f, new Vec3(1f, 0.2f, 0.2f)), (0.1f, new Vec3(1f, 1.2f, 1.2f)), (0.2f, Vec3.One), (0.3f, new Vec3(1f, 1.1f, 1.1f)),
                (0.4f, Vec3.One), (BeamLife - 0.3f, Vec3.One), (BeamLife, new Vec3(1f, 0.1f, 0.1f)))
            .Event(BeamLife, "Destroy");
        return new AnimatorController("GasterBlaster/Beam").State("Beam", life);
    }

    /// <summary>The dream plant: its head nods sleepily; "Attack" makes it puff up and send out its wave (<c>Sound</c>, then <c>Attack</c>).</summary>
    public static AnimatorController Dream(GameObject root)
    {
        var pose = new CreaturePose(root);
        var head = "Stem/" + SpecialModels.DreamHead;
        var idle = new AnimationClip("Dream/idle", 3f, loop: true)
            .Scale(head, (0f, Vec3.One), (3f, Vec3.One));
        pose.Turn(idle, head, (0f, Vec3.Zero), (1.5f, new Vec3(12f, 0f, 4f)), (3f, Vec3.Zero));
        var attack = new AnimationClip("Dream/attack", DreamCycle, loop: true)
            .Scale(head, (0f, Vec3.One), (DreamStrikeAt - 0.1f, new Vec3(1.2f)), (DreamStrikeAt, new Vec3(0.9f)), (DreamStrikeAt + 0.3f, Vec3.One), (DreamCycle, Vec3.One))
            .Event(DreamStrikeAt - 0.05f, "Sound")
            .Event(DreamStrikeAt, "Attack");
        pose.Turn(attack, head, (0f, Vec3.Zero), (DreamStrikeAt - 0.1f, new Vec3(-10f, 0f, 0f)), (DreamStrikeAt, new Vec3(15f, 0f, 0f)), (DreamCycle, Vec3.Zero));
        return new AnimatorController("Dream")
            .Bool("Attack")
            .State("Idle", idle)
            .State("Attack", attack)
            .Transition("Idle", "Attack", AnimatorCondition.If("Attack"))
            .TransitionOnEnd("Attack", "Idle", AnimatorCondition.IfNot("Attack"));
    }
}
