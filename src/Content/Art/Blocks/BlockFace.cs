namespace Blockyard.Content.Art;

/// <summary>Which of a block's three pictures a face shows.</summary>
public enum BlockFace
{
    Top,
    Side,
    Bottom,
}
