using System.Globalization;

namespace Blockyard.Platform.Tests;

/// <summary>Takes the operations the test clips call and writes down every call, in order.</summary>
internal sealed class EventRecorder : Component
{
    public List<string> Calls { get; } = [];

    public int Count(string operation) => Calls.FindAll(c => c.StartsWith(operation + "(", StringComparison.Ordinal)).Count;

    public void Begin() => Calls.Add("Begin()");

    public void Step() => Calls.Add("Step()");

    public void End() => Calls.Add("End()");

    public void Hit(int damage) => Calls.Add($"Hit({damage})");

    public void Aim(float angle) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"Aim({angle})"));

    public void Say(string line) => Calls.Add($"Say({line})");

    public void PlaySound(TestSound clip) => Calls.Add($"PlaySound({clip.Name})");

    // Private on purpose: events reach operations whatever their access.
    private void Footstep() => Calls.Add("Footstep()");
}
