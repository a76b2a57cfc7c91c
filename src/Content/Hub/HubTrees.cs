using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>The blocks a hub's spot trees are made of.</summary>
internal sealed record HubTrees(BlockKind Trunk, BlockKind Crown)
{
    public static readonly HubTrees Oak = new(BlockKind.Log, BlockKind.Leaves);

    /// <summary>The nether grows its spot trees of brick with a glowing magma crown.</summary>
    public static readonly HubTrees Nether = new(BlockKind.NetherBrick, BlockKind.Magma);
}
