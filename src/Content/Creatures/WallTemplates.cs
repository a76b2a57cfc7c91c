/*
 * Builds wall plants as object trees. Both public builders start from the private Wall, which
 * makes the root, mounts the model and sets blast resistance, then add a Nuts component given
 * either materials with a renderer or crack overlays.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The walls, built from their records: a nut wall with its three looks, an obsidian wall with the crack overlays of its two blocks.</summary>
public static class WallTemplates
{
    public static GameObject NutWall(ResourceRegistry registry, PlantRecord record)
    {
        var root = Wall(registry, record);
        root.AddComponent<Animator>(a => a.Controller = PlantMoves.NutWall(root));
        root.AddComponent<Nuts>(n =>
        {
            n.materials = [.. WallModels.NutWallLooks];
            // Wall must already have mounted the model: the lookup is unchecked, so a model
            // without "Body" fails here with a null reference.
            n.skinnedMeshRenderer = root.Transform.Find("Body")!.GameObject.GetComponent<SkinnedMeshRenderer>();
        });
        return root;
    }

    public static GameObject ObsidianWall(ResourceRegistry registry, PlantRecord record)
    {
        var root = Wall(registry, record);
        var cracks = new List<BlockBreak>();
        foreach (var (size, centre) in WallModels.ObsidianBlocks)
        {
            var overlay = BlockModels.CrackOverlay(size, centre);
            // Keeps the overlay's local placement, now read relative to the wall's root.
            overlay.Transform.SetParent(root.Transform, worldPositionStays: false);
            cracks.Add(overlay.AddComponent<BlockBreak>(b =>
            {
                b.sprites = CrackSprites.All();
                // Searches this overlay alone, so neither block's BlockBreak holds the other's
                // renderers.
                b.spriteRenderers = [.. overlay.GetComponentsInChildren<SpriteRenderer>()];
            }));
        }
        root.AddComponent<Nuts>(n =>
        {
            n.IsObsidian = true;
            // Same order as ObsidianBlocks, so index 0 is the first block.
            n.blockbreaks = [.. cracks];
        });
        return root;
    }

    /// <summary>
    /// The record must have its Wall part, or reading ResistsBlasts throws.
    /// </summary>
    private static GameObject Wall(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        root.GetComponent<Plants>()!.AntiBoom = record.Wall!.ResistsBlasts;
        return root;
    }
}
