/*
 * Supplies the text sheet that GardenerSkin.Paint parses and then searches by the names face and
 * hat_top, asking for 8 by 8 pixels each.
 */
namespace Blockyard.Content.Art;

/// <summary>The gardener's face and straw hat crown as pixel art (8 x 8 each).</summary>
internal static class GardenerSkinArt
{
    public const string Name = "GardenerSkin";

    /// <summary>
    /// Each picture lists its own colour letters ahead of its rows.
    /// </summary>
    public const string Text = """
        . transparent
        @face
        H #4a2f17  h #6b4624  s #e2a77e  S #c98b63  w #ffffff  e #3b6fb5  m #8e3f32  n #d18f68
        HHhHHhHH
        HhhHHhhH
        hsssssSh
        swesSews
        sssnnsss
        sSmssmSs
        SssmmssS
        SSssssSS
        @hat_top
        y #e8c86a  Y #d1a94a  r #b8322c
        yYyyYyyY
        YyyYyyYy
        yyYyyYyy
        yYyyYyyY
        YyyYyyYy
        yyYyyYyy
        yYyyYyyY
        YyyYyyYy
        """;
}
