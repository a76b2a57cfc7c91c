using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>Builders the hub is made of: static blocks with their ground colliders and props; its widgets are <see cref="UiKit"/>'s.</summary>
internal static class HubKit
{
    public static readonly Color Dirt = new(0.55f, 0.39f, 0.24f);
    public static readonly Color Wood = new(0.45f, 0.31f, 0.17f);
    public static readonly Color Leaves = new(0.2f, 0.5f, 0.16f);
    public static readonly Color Water = new(0.2f, 0.4f, 0.85f, 0.75f);

    public static GameObject Child(GameObject parent, string name, Vec3 localPosition = default)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>A static box model (merged by the desktop) from its corner points.</summary>
    public static GameObject Block(GameObject parent, string name, Vec3 min, Vec3 max, Color color, bool solid = false, int layer = Layers.Default)
    {
        var obj = Child(parent, name, (min + max) * 0.5f);
        obj.Layer = layer;
        var size = max - min;
        Static(obj, new MeshBox { Size = size, Tint = color });
        if (solid)
            obj.AddComponent<BoxCollider>(b => b.Size = size);
        return obj;
    }

    /// <summary>Walkable ground: its collider's name is what the walker's footsteps go by.</summary>
    public static GameObject Ground(GameObject parent, string kind, Vec3 min, Vec3 max)
    {
        var obj = Child(parent, kind, (min + max) * 0.5f);
        obj.Layer = Layers.Walkable;
        var size = max - min;
        obj.AddComponent<BoxCollider>(b => b.Size = size);
        return obj;
    }

    public static MeshRenderer Static(GameObject obj, params MeshBox[] boxes)
    {
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(obj.Name, [.. boxes]);
            r.SharedMaterial = new Material(obj.Name);
            r.IsStatic = true;
        });
    }

    public static MeshRenderer Model(GameObject obj, params MeshBox[] boxes)
    {
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(obj.Name, [.. boxes]);
            r.SharedMaterial = new Material(obj.Name);
            r.CastsBlobShadow = true;
        });
    }

    /// <summary>
    /// Textured blocks of one kind filling the box from <paramref name="min"/> to <paramref name="max"/>
    /// in cubes of <paramref name="size"/>, one static renderer for them all; cubes for which
    /// <paramref name="skip"/> holds (given a cube's centre) are left out.
    /// </summary>
    public static MeshRenderer Blocks(GameObject parent, string name, BlockKind kind, Vec3 min, Vec3 max, float size,
        Func<Vec3, bool>? skip = null) => Blocks(parent, name, BlockLooks.Material(kind), min, max, size, skip);

    /// <summary>The same in a look of its own (moving water, tilled soil).</summary>
    public static MeshRenderer Blocks(GameObject parent, string name, Material look, Vec3 min, Vec3 max, float size,
        Func<Vec3, bool>? skip = null)
    {
        var boxes = new List<MeshBox>();
        for (var x = min.X; x < max.X - 1e-3f; x += size)
        {
            for (var y = min.Y; y < max.Y - 1e-3f; y += size)
            {
                for (var z = min.Z; z < max.Z - 1e-3f; z += size)
                {
                    var centre = new Vec3(x, y, z) + new Vec3(size * 0.5f);
                    if (skip?.Invoke(centre) == true)
                        continue;
                    boxes.Add(BlockModels.BlockBox(centre, new Vec3(size)));
                }
            }
        }
        var obj = Child(parent, name);
        return (MeshRenderer)obj.AddComponent(new MeshRenderer
        {
            Mesh = new Mesh(name, [.. boxes]),
            SharedMaterial = look,
            IsStatic = true,
        });
    }

    /// <summary>
    /// A walkable path of <paramref name="kind"/> blocks a hair above the ground, so the footstep ray
    /// meets it first but it is low enough to walk onto; laid in squares of the path's width, so the
    /// texture keeps its grain however long the path runs, along z or along x. It sounds like a dirt
    /// path underfoot.
    /// </summary>
    public static void Path(GameObject parent, string name, BlockKind kind, float minX, float maxX, float minZ, float maxZ, float top)
    {
        Ground(parent, "Dirt_Path", new Vec3(minX, top - 0.2f, minZ), new Vec3(maxX, top + 0.002f, maxZ));
        var piece = Child(parent, name);
        var boxes = new List<MeshBox>();
        // Squares as wide as the path's short side, laid along its long side, so a branch across keeps its grain too.
        var side = Math.Min(maxX - minX, maxZ - minZ);
        for (var x = minX; x < maxX - 1e-3f; x += side)
        {
            for (var z = minZ; z < maxZ - 1e-3f; z += side)
            {
                var size = new Vec3(Math.Min(side, maxX - x), 0.02f, Math.Min(side, maxZ - z));
                boxes.Add(BlockModels.BlockBox(new Vec3(x + size.X * 0.5f, top + 0.01f, z + size.Z * 0.5f), size, allBottom: true));
            }
        }
        piece.AddComponent(new MeshRenderer { Mesh = new Mesh(name, [.. boxes]), SharedMaterial = BlockLooks.Material(kind), IsStatic = true });
    }

    /// <summary>A branch of path from the middle path (x from -1 to 1) out to each level spot.</summary>
    public static void SpotBranches(GameObject parent, string name, BlockKind kind, HubSpotText[] spots)
    {
        foreach (var spot in spots)
        {
            var (x, top, z) = spot.At;
            var from = x < 0 ? x - 0.5f : 1f;
            var to = x < 0 ? -1f : x + 0.5f;
            Path(parent, name, kind, from, to, z - 1f, z + 1f, top);
        }
    }

    public static MeshBox Box(Vec3 center, Vec3 size, Color tint) => new() { Center = center, Size = size, Tint = tint };

    public static AudioClip? Sound(Engine engine, string path) => engine.Resources.Load<AudioClip>(path);
}
