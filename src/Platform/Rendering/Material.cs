namespace Blockyard.Platform;

/// <summary>
/// How a surface is drawn: a tint (components above 1 brighten), a main texture, and an emission
/// that can be switched on with its own colour. Materials are shared assets; a renderer that changes
/// its material gets its own copy first (see <see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    public Material(string name) => Name = name;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public bool EmissionEnabled { get; set; }

    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Light added over the emission, whether that is on or not: a hit's brief glow. Black adds nothing.</summary>
    public Color Flash { get; set; } = Color.Black;

    /// <summary>Drawn with alpha blending after the opaque pass (glass, ghosts, fading bodies).</summary>
    public bool Transparent { get; set; }

    /// <summary>Texels with alpha below one half are not drawn (leaves, grass tufts, the outer skin layer).</summary>
    public bool Cutout { get; set; } = true;

    /// <summary>
    /// A natural block (grass, dirt, stone, sand): in merged scenery each block turns its top picture,
    /// mirrors its sides and shifts its tint a little by its place, so a field of one block shows no repeat.
    /// </summary>
    public bool VariesByPlace { get; set; }

    /// <summary>
    /// Upright cards of grass and flowers in merged scenery: lit as the ground they stand on, whichever
    /// way they face, so a tuft never turns darker than the grass round it.
    /// </summary>
    public bool LitAsGround { get; set; }

    /// <summary>Leaves: the window sways the surface's corners a little in the breeze, at no cost to the frame.</summary>
    public bool Sways { get; set; }

    /// <summary>Turns the emission on with a colour from hue, saturation and value.</summary>
    public void EnableEmission(float hue, float saturation, float value)
    {
        EmissionEnabled = true;
        EmissionColor = Color.FromHsv(hue, saturation, value);
    }

    public void DisableEmission() => EmissionEnabled = false;

    public Material Copy() => (Material)MemberwiseClone();

    public override string ToString() => $"Material {Name}";
}
