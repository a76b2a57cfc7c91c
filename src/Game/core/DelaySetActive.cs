/*
 * Hides the listed objects at start, then adds up frame time only while CameraMove.Started holds,
 * showing each object once the delay at its own index has passed.
 */
namespace Blockyard.Game;

/// <summary>Shows each of its objects once, a given time of battle after the battle starts.</summary>
public sealed class DelaySetActive : Component
{
    public GameObject?[] delayObj = [];
    public float[] delayTime = [];
    private float Timer;
    private bool[] a = [];

    protected override void OnStart()
    {
        a = new bool[delayTime.Length];
        foreach (var obj in delayObj)
            obj.SetActiveIfThere(false);
    }

    protected override void OnUpdate()
    {
        if (!CameraMove.Started)
            return;
        Timer += Time.FrameTime;
        // Stops at the shorter array, so an object without a matching delay is hidden at start and
        // not shown here.
        for (var i = 0; i < delayObj.Length && i < a.Length; i++)
        {
            if (Timer > delayTime[i] && !a[i])
            {
                delayObj[i].SetActiveIfThere(true);
                a[i] = true;
            }
        }
    }
}
