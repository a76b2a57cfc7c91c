namespace Blockyard.Platform;

/// <summary>One ray cast in progress: what it looks for, and the nearest hit so far (or every hit, into a list).</summary>
internal struct RayQuery(Ray ray, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit>? all)
{
    public readonly Ray Ray = ray;
    public readonly float MaxDistance = maxDistance;
    public readonly int LayerMask = layerMask;
    public readonly bool HitTriggers = hitTriggers;
    public readonly List<RaycastHit>? All = all;
    public RaycastHit Nearest;
    public bool Found;
}
