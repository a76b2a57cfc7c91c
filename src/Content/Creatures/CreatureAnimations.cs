namespace Blockyard.Content;

/// <summary>
/// The creatures' controllers. Parts are animated by their child names ("LegL", "ArmR", "Head", ...);
/// a part a model lacks is simply not moved.
/// </summary>
internal static class CreatureAnimations
{
    /// <summary>
    /// A walker: idle, walk, attack (calling <paramref name="attackEvent"/> at the blow, when given),
    /// eat, hurt and two deaths chosen by "IsDie". <paramref name="fallEvent"/> is called when the body
    /// lands. Only the parts the model has are driven.
    /// </summary>
    public static AnimatorController Walker(GameObject model, float stride, string? attackEvent, string? fallEvent, float attackLength = 1f)
    {
        var name = model.Name;
        var walk = new AnimationClip(name + "/walk", 1f, loop: true);
        Swing(walk, model, "LegL", new Vec3(stride, 0f, 0f), 1f);
        Swing(walk, model, "LegR", new Vec3(-stride, 0f, 0f), 1f);
        var attack = new AnimationClip(name + "/attack", attackLength, loop: true);
        Swing(attack, model, "ArmL", new Vec3(0f, 0f, 50f), attackLength);
        Swing(attack, model, "ArmR", new Vec3(0f, 0f, 50f), attackLength);
        Swing(attack, model, "Head", new Vec3(0f, 0f, -15f), attackLength);
        if (attackEvent != null)
            attack.Event(attackLength * 0.5f, attackEvent);
        var eat = new AnimationClip(name + "/eat", 0.8f, loop: true);
        Swing(eat, model, "Head", new Vec3(0f, 0f, -20f), 0.8f);
        var hurt = new AnimationClip(name + "/hurt", 0.2f);
        Swing(hurt, model, "Body", new Vec3(0f, 0f, 12f), 0.2f);
        var fallBack = Death(model, name + "/die1", new Vec3(0f, 0f, 90f), fallEvent);
        var fallSide = Death(model, name + "/die2", new Vec3(90f, 0f, 0f), fallEvent);

        return new AnimatorController(name)
            .Bool("IsWalk").Bool("IsAttack").Bool("IsEat").Bool("IsHurt").Int("IsDie")
            .State("Idle", null)
            .State("Walk", walk)
            .State("Attack", attack)
            .State("Eat", eat)
            .State("Hurt", hurt)
            .State("Die1", fallBack)
            .State("Die2", fallSide)
            .Transition("Idle", "Walk", AnimatorCondition.If("IsWalk"))
            .Transition("Walk", "Idle", AnimatorCondition.IfNot("IsWalk"))
            .Transition("Idle", "Attack", AnimatorCondition.If("IsAttack"))
            .Transition("Walk", "Attack", AnimatorCondition.If("IsAttack"))
            .Transition("Attack", "Walk", AnimatorCondition.IfNot("IsAttack"))
            .Transition("Idle", "Eat", AnimatorCondition.If("IsEat"))
            .Transition("Walk", "Eat", AnimatorCondition.If("IsEat"))
            .Transition("Eat", "Walk", AnimatorCondition.IfNot("IsEat"))
            // The hurt shake only interrupts walking, so a monster under fire still lands its blows.
            .Transition("Walk", "Hurt", AnimatorCondition.If("IsHurt"), AnimatorCondition.IfNot("IsAttack"), AnimatorCondition.IfNot("IsEat"))
            .TransitionOnEnd("Hurt", "Walk")
            .AnyStateTransition("Die1", AnimatorCondition.Equal("IsDie", 1))
            .AnyStateTransition("Die2", AnimatorCondition.Equal("IsDie", 2));
    }

    /// <summary>Swings a part out to <paramref name="angle"/> and back over the clip's length.</summary>
    private static void Swing(AnimationClip clip, GameObject model, string part, Vec3 angle, float length)
    {
        if (model.Transform.Find(part) == null)
            return;
        clip.Rotation(part, (0f, Vec3.Zero), (length * 0.25f, angle), (length * 0.75f, -angle), (length, Vec3.Zero));
    }

    private static AnimationClip Death(GameObject model, string name, Vec3 lean, string? fallEvent)
    {
        var clip = new AnimationClip(name, 1f);
        foreach (var part in model.Transform.Children)
            clip.Rotation(part.GameObject.Name, (0f, Vec3.Zero), (0.6f, lean));
        if (fallEvent != null)
            clip.Event(0.6f, fallEvent);
        return clip;
    }

    /// <summary>A shooter: idle sway and a shooting cycle whose events let the peas go.</summary>
    public static AnimatorController Shooter(string name, params float[] shotTimes)
    {
        var idle = new AnimationClip(name + "/idle", 2f, loop: true)
            .Scale("Head", (0f, Vec3.One), (1f, new Vec3(1f, 1.05f, 1f)), (2f, Vec3.One));
        var shoot = new AnimationClip(name + "/shoot", 1.4f, loop: true)
            .Scale("Head", (0f, Vec3.One), (0.45f, new Vec3(0.85f, 1.1f, 1.1f)), (0.55f, new Vec3(1.15f, 0.95f, 0.95f)), (1.4f, Vec3.One));
        foreach (var time in shotTimes)
            shoot.Event(time, "Shoot");
        return new AnimatorController(name)
            .Bool("Shoot")
            .State("Idle", idle)
            .State("Shoot", shoot)
            .Transition("Idle", "Shoot", AnimatorCondition.If("Shoot"))
            .TransitionOnEnd("Shoot", "Idle", AnimatorCondition.IfNot("Shoot"));
    }

    /// <summary>The sunflower's sway; its head glows up as a sun comes (the component keeps the rhythm).</summary>
    public static AnimatorController Sunflower()
    {
        var sway = new AnimationClip("Sunflower/sway", 2f, loop: true)
            .Rotation("Head", (0f, new Vec3(0f, 0f, -6f)), (1f, new Vec3(0f, 0f, 6f)), (2f, new Vec3(0f, 0f, -6f)))
            .Scale("Petals", (0f, Vec3.One), (1f, new Vec3(1.08f, 1.08f, 1.08f)), (2f, Vec3.One));
        return new AnimatorController("Sunflower").State("Idle", sway);
    }

    /// <summary>The sun mushroom: small until "IsGrow", then full size.</summary>
    public static AnimatorController SunShroom()
    {
        var small = new AnimationClip("SunShroom/small", 2f, loop: true)
            .Scale("Cap", (0f, new Vec3(0.6f, 0.6f, 0.6f)), (1f, new Vec3(0.65f, 0.6f, 0.65f)), (2f, new Vec3(0.6f, 0.6f, 0.6f)))
            .Scale("Stem", (0f, new Vec3(0.6f, 0.6f, 0.6f)), (2f, new Vec3(0.6f, 0.6f, 0.6f)));
        var growing = new AnimationClip("SunShroom/grow", 0.5f)
            .Scale("Cap", (0f, new Vec3(0.6f, 0.6f, 0.6f)), (0.5f, Vec3.One))
            .Scale("Stem", (0f, new Vec3(0.6f, 0.6f, 0.6f)), (0.5f, Vec3.One));
        var grown = new AnimationClip("SunShroom/grown", 2f, loop: true)
            .Scale("Cap", (0f, Vec3.One), (1f, new Vec3(1.05f, 1f, 1.05f)), (2f, Vec3.One))
            .Scale("Stem", (0f, Vec3.One), (2f, Vec3.One));
        return new AnimatorController("SunShroom")
            .Bool("IsGrow")
            .State("Small", small)
            .State("Growing", growing)
            .State("Grown", grown)
            .Transition("Small", "Growing", AnimatorCondition.If("IsGrow"))
            .TransitionOnEnd("Growing", "Grown");
    }
}
