using System.Numerics;

namespace Blockyard.Platform;

/// <summary>
/// The broad phase: a spatial grid for each layer that has had colliders, so a query or a ray on some
/// layers never looks at a collider on another (a ray along the lawn passes a crowd of monsters by
/// without a test). A collider is filed in its object's layer's grid and moves over when that changes.
/// </summary>
internal sealed class LayeredGrid
{
    private readonly SpatialGrid?[] _grids = new SpatialGrid?[32];
    private int _layers;
    private int _stamp;

    /// <summary>The layers that have a grid, as a mask.</summary>
    public int Layers => _layers;

    /// <summary>The grid of a layer in <see cref="Layers"/>.</summary>
    public SpatialGrid Of(int layer) => _grids[layer]!;

    /// <summary>A fresh mark for "already seen in this query", shared by every layer's grid.</summary>
    public int NextStamp()
    {
        if (_stamp == int.MaxValue)
        {
            foreach (var grid in _grids)
                grid?.ClearStamps();
            _stamp = 0;
        }
        return ++_stamp;
    }

    /// <summary>Files a collider by its current shape in its object's layer, taking it out of another layer's grid first.</summary>
    public void Place(Collider collider)
    {
        var layer = collider.GameObject.Layer;
        if (collider.Slot != GridSlot.None && collider.FiledLayer != layer)
            _grids[collider.FiledLayer]!.Remove(collider);
        var grid = _grids[layer];
        if (grid == null)
        {
            grid = new SpatialGrid();
            _grids[layer] = grid;
            _layers |= 1 << layer;
        }
        collider.FiledLayer = layer;
        grid.Place(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Slot != GridSlot.None)
            _grids[collider.FiledLayer]!.Remove(collider);
    }

    /// <summary>Shrinks every grid's occupied block back to its colliders.</summary>
    public void Tighten()
    {
        foreach (var grid in _grids)
            grid?.Tighten();
    }

    /// <summary>
    /// Puts into <paramref name="into"/> (after clearing it) each collider on a layer in
    /// <paramref name="layerMask"/> whose bounds meet the box, once; layer by layer, lowest first.
    /// </summary>
    public void Query(in Bounds box, int layerMask, List<Collider> into)
    {
        into.Clear();
        var layers = (uint)(layerMask & _layers);
        if (layers == 0)
            return;
        var stamp = NextStamp();
        var cells = SpatialGrid.CellsOf(box);
        while (layers != 0)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            _grids[layer]!.Query(box, cells, stamp, into);
        }
    }
}
