namespace Blockyard.Platform;

/// <summary>A box model: the boxes a renderer draws. Every model in the game is made of boxes.</summary>
public sealed class Mesh
{
    private readonly List<MeshBox> _boxes = [];

    public Mesh(string name, IEnumerable<MeshBox>? boxes = null)
    {
        Name = name;
        if (boxes != null)
            _boxes.AddRange(boxes);
    }

    public string Name { get; }

    public IReadOnlyList<MeshBox> Boxes => _boxes;

    /// <summary>Bumped on every change, so the desktop host rebuilds what it cached.</summary>
    public int Version { get; private set; }

    public void Add(MeshBox box)
    {
        _boxes.Add(box);
        Version++;
    }

    public void Clear()
    {
        _boxes.Clear();
        Version++;
    }

    public override string ToString() => $"Mesh {Name} ({_boxes.Count} boxes)";
}
