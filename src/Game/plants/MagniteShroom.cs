namespace Blockyard.Game;

/// <summary>
/// The magnet mushroom: its animation charges it (<see cref="Magneti"/>) and, after
/// <see cref="MagTime"/> s of pull, lets it rest again. It keeps the list of monsters on the lawn up to date.
/// </summary>
public sealed class MagniteShroom : Component
{
    public Animator? animator;
    public float MagTimer;
    public bool IsMag;
    public float MagTime = 2f;
    public List<GameObject> enemys = [];

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        Engine.FindAllWithTag(Pitcher.MonsterTag, enemys);
        if (!IsMag)
            return;
        MagTimer += Time.FrameTime;
        if (MagTimer > MagTime)
        {
            IsMag = false;
            MagTimer = 0f;
            animator?.SetBool("Mag", false);
        }
    }

    /// <summary>Called by its animation: the pull begins.</summary>
    public void Magneti()
    {
        animator?.SetBool("Mag", true);
        IsMag = true;
        MagTimer = 0f;
    }
}
