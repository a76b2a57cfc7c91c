namespace Blockyard.Platform;

/// <summary>Canvases and pointer events. Placeholder until the interface model lands.</summary>
public sealed class UiSystem
{
    internal UiSystem(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    internal void DispatchPointer()
    {
    }
}
