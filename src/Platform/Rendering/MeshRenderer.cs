namespace Blockyard.Platform;

/// <summary>Draws a box model at its object with a material.</summary>
public class MeshRenderer : Component
{
    private Material? _instance;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as the template gave it; shared with every copy.</summary>
    public Material? SharedMaterial
    {
        get => _instance ?? field;
        set
        {
            field = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material: the first read makes a private copy, so a flash on one monster leaves the others alone.</summary>
    public Material? Material
    {
        get
        {
            if (_instance == null && SharedMaterial != null)
                _instance = SharedMaterial.Copy();
            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>Static scenery (lawn, hub terrain) that the desktop host may merge into chunk meshes.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Draw a soft dark disc on the ground below (characters).</summary>
    public bool CastsBlobShadow { get; set; }

    internal override void ResetAfterCopy() => _instance = null;
}
