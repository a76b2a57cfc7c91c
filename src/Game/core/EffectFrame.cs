namespace Blockyard.Game;

/// <summary>What one frame of a <see cref="LastingEffect"/> brought: it wore off, a hurt is due, or both.</summary>
public readonly record struct EffectFrame(bool WoreOff, bool Tick);
