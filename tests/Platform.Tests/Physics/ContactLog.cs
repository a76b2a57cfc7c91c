namespace Blockyard.Platform.Tests;

/// <summary>Writes down every trigger and collision hook its object receives, as "enter Other" lines.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Triggers { get; } = [];

    public List<string> Collisions { get; } = [];

    /// <summary>The contact as it was told at the first collision enter (the object itself is reused).</summary>
    public (Vec3 Point, Vec3 Normal, Vec3 RelativeVelocity)? FirstContact { get; private set; }

    public static int Count(List<string> lines, string line)
    {
        var count = 0;
        foreach (var l in lines)
        {
            if (l == line)
                count++;
        }
        return count;
    }

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add("enter " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Triggers.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add("enter " + collision.GameObject.Name);
        FirstContact ??= (collision.Point, collision.Normal, collision.RelativeVelocity);
    }

    protected internal override void OnCollisionExit(Collision collision) => Collisions.Add("exit " + collision.GameObject.Name);
}
