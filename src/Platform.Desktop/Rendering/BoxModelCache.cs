namespace Blockyard.Platform.Desktop;

/// <summary>The <see cref="BoxModel"/> of every mesh in use, rebuilt when a mesh's version moves; meshes nobody drew for a while are let go.</summary>
internal sealed class BoxModelCache
{
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Mesh, BoxModel> _models = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public BoxModel Get(Mesh mesh)
    {
        if (!_models.TryGetValue(mesh, out var model) || model.Version != mesh.Version)
        {
            model = BoxModel.Build(mesh);
            _models[mesh] = model;
        }
        model.LastUsed = _frame;
        return model;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
            return;
        // A dictionary lets go of entries while it is walked, so forgetting needs no list of its own.
        foreach (var (mesh, model) in _models)
        {
            if (_frame - model.LastUsed > ForgetAfterFrames)
                _models.Remove(mesh);
        }
    }
}
