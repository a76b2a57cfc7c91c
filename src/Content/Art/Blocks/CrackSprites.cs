/*
 * Packs the crack pictures into one atlas on first use and finds sprites in it by the strings from
 * Name, which Build and Stage must share.
 */
namespace Blockyard.Content.Art;

/// <summary>The crack stages 0 to 10 as sprites, 8 pixels to a unit so one spans a 2-unit lawn block's face.</summary>
public static class CrackSprites
{
    private static readonly Lazy<SpriteAtlas> Atlas = new(Build);

    public static Texture Texture => Atlas.Value.Texture;

    /// <summary>
    /// Clamps the stage first, so -1 shows stage 0 and 12 shows stage 10 instead of asking for a
    /// name Build never added.
    /// </summary>
    public static Sprite Stage(int stage) =>
        Atlas.Value[Name(Math.Clamp(stage, 0, CrackTextures.StageCount - 1))];

    public static Sprite[] All()
    {
        var sprites = new Sprite[CrackTextures.StageCount];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = Stage(i);
        return sprites;
    }

    internal static SpriteAtlas Build()
    {
        var stages = CrackTextures.Stages();
        var atlas = new SpriteAtlasBuilder("Icons/BlockBreak", 128);
        for (var i = 0; i < stages.Length; i++)
            atlas.Add(Name(i), stages[i], pixelsPerUnit: 8f);
        return atlas.Build();
    }

    private static string Name(int stage) => $"BlockBreak/{stage}";
}
