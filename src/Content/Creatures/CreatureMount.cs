namespace Blockyard.Content;

/// <summary>
/// Puts an art-kit model (facing +z, root at the feet) under a creature's gameplay root, turned the way
/// the creature looks, so the root's colliders, rays and tags stay as the behaviour expects.
/// </summary>
internal static class CreatureMount
{
    /// <summary>The child that carries a monster's whole model; its animations turn and lay it down as one.</summary>
    public const string ModelName = "Model";

    /// <summary>Monsters walk toward +x: a quarter turn from +z.</summary>
    public const float MonsterYaw = 90f;

    /// <summary>Plants look toward the monsters' side, −x.</summary>
    public const float PlantYaw = -90f;

    /// <summary>The monster's model as one "Model" child of the root, walking toward +x.</summary>
    public static GameObject Monster(GameObject root, GameObject model)
    {
        model.Name = ModelName;
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        model.Transform.LocalRotation = Rotations.FromEuler(0f, MonsterYaw, 0f);
        return model;
    }

    /// <summary>
    /// The plant's model bones as direct children of the root, each turned about the root to face −x: the
    /// plant base tints the skinned mesh of every direct child, and each top bone carries one.
    /// </summary>
    public static void Plant(GameObject root, GameObject model)
    {
        model.Transform.LocalRotation = Rotations.FromEuler(0f, PlantYaw, 0f);
        var parts = new Transform[model.Transform.Children.Count];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = model.Transform.Children[i];
        foreach (var part in parts)
            part.SetParent(root.Transform, worldPositionStays: true);
    }
}
