namespace Blockyard.Platform;

/// <summary>
/// One more picture the smoke run takes of a scene after its first one: <see cref="Prepare"/> puts the
/// scene into the state worth seeing (a panel opened, a battle started, a level won), then the run
/// steps <see cref="Frames"/> frames and writes <c>index-scene-name.png</c>. The views of a scene run in
/// order on the same scene, so each starts where the last one left it.
/// </summary>
public sealed record SmokeView(string Name, Action<Engine, ScriptedInput> Prepare, int Frames = 60);
