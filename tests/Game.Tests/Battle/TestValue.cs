namespace Blockyard.Game.Tests.Battle;

/// <summary>Marks a test monster copy with the value its template was given.</summary>
internal sealed class TestValue : Component
{
    public int Value;
}
