/*
 * Paints a walking-dead skin by filling box faces on one 64 x 64 canvas, which every helper shares
 * through the same painter and whose image is returned at the end. Each pixel's tone comes from
 * noise seeded by body part and face, so neighbouring faces don't repeat one pattern. The look
 * supplies the colours and the name of the face picture.
 */
namespace Blockyard.Content.Art;

/// <summary>
/// Walking-dead skins on the standard 64 x 64 layout (inner layer only): a torn shirt with flesh
/// showing through, ragged sleeves, patched trousers and worn shoes, in the colours of a <see cref="ZombieLook"/>.
/// </summary>
public static class ZombieSkin
{
    public static RgbaImage Paint(ZombieLook look)
    {
        var faces = PixelArt.ParseSheet(MonsterFaceArt.Name, MonsterFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        var head = new Vec3(8, 8, 8);
        painter.Box(SkinRegions.Head, head, (face, x, y) =>
        {
            var n = Noise.Value(x, y, 301 + (int)face);
            return face switch
            {
                BoxFace.Top => look.Flesh.Pick(0.25f + n * 0.6f),
                BoxFace.Bottom => look.Flesh.Pick(0.1f),
                BoxFace.Back => look.Flesh.Pick(0.2f + n * 0.5f),
                _ => look.Flesh.Pick(0.35f + n * 0.5f),
            };
        });
        // Has to follow the head's box, which fills the front too and would cover the face;
        // see-through pixels keep the flesh beneath.
        painter.Picture(SkinRegions.Head, head, BoxFace.Front, faces.Sized(look.Face, 8, 8));
        PaintBody(painter, look);
        PaintArm(painter, look, SkinRegions.RightArm, 311);
        PaintArm(painter, look, SkinRegions.LeftArm, 312);
        PaintLeg(painter, look, SkinRegions.RightLeg, 321);
        PaintLeg(painter, look, SkinRegions.LeftLeg, 322);
        return painter.Canvas.Image;
    }

    private static void PaintBody(SkinPainter painter, ZombieLook look)
    {
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) =>
        {
            var n = Noise.Value(x, y, 331 + (int)face);
            // Tested before the tears, so the waistband in rows 10 and 11 never shows flesh.
            if (face == BoxFace.Bottom || y >= 10)
                return look.Trousers.Pick(0.3f + n * 0.5f);
            // Tears in the shirt where the flesh shows, more of them toward the hem.
            var torn = Noise.Value(x, y, 332 + (int)face) < (y > 6 ? 0.22f : 0.06f);
            if (torn && face != BoxFace.Top)
                return look.Flesh.Pick(0.4f + n * 0.4f);
            // An open collar: the middle four of the eight columns in the top row.
            if (face == BoxFace.Front && y == 0 && x is >= 2 and <= 5)
                return look.Flesh.Pick(0.5f);
            return look.Shirt.Pick(0.3f + n * 0.6f);
        });
    }

    private static void PaintArm(SkinPainter painter, ZombieLook look, Vector2 uv, int seed)
    {
        painter.Box(uv, new Vec3(4, 12, 4), (face, x, y) =>
        {
            var n = Noise.Value(x, y, seed + (int)face * 7);
            if (face == BoxFace.Top)
                return look.Shirt.Pick(0.5f);
            if (face == BoxFace.Bottom)
                return look.Flesh.Pick(0.15f);
            // A ragged sleeve end: 4 or 5 rows down, by the column.
            var sleeve = 4 + (Noise.Value(x, 0, seed) < 0.5f ? 0 : 1);
            // The sleeve's noise ignores row and face, so a column keeps one length all the way
            // down: a length of 4 covers rows 0 to 3.
            if (y < sleeve)
                return look.Shirt.Pick(0.25f + n * 0.6f);
            // Hands are darker than forearms: at n = 0.5 the pick is 0.35 against 0.625.
            return look.Flesh.Pick(y >= 10 ? 0.2f + n * 0.3f : 0.35f + n * 0.55f);
        });
    }

    /// <summary>
    /// The seed also decides the knee patch: odd 321 gets it, even 322 doesn't, so changing a
    /// seed's parity adds or removes one.
    /// </summary>
    private static void PaintLeg(SkinPainter painter, ZombieLook look, Vector2 uv, int seed)
    {
        painter.Box(uv, new Vec3(4, 12, 4), (face, x, y) =>
        {
            var n = Noise.Value(x, y, seed + (int)face * 5);
            if (face == BoxFace.Bottom || y >= 10)
                return Rgb.Shade(look.Shoes, 0.85f + n * 0.3f);
            if (face == BoxFace.Top)
                return look.Trousers.Pick(0.5f);
            // A patch sewn on one knee.
            if (y is 6 or 7 && x is 1 or 2 && seed % 2 == 1)
                return Rgb.Shade(look.Trousers.Lightest, 1.25f);
            return look.Trousers.Pick(0.25f + n * 0.6f);
        });
    }
}
