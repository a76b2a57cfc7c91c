namespace Blockyard.Game;

/// <summary>
/// A portal between the hubs: present once the progress reaches its level; touched by the walker
/// (after its first second, so arriving inside it sends no one back) it keeps the walker's place,
/// makes the other hub the one to return to, and loads it.
/// </summary>
public sealed class Portal : Component
{
    public enum ToWhere
    {
        MainWorld = 0,
        Nether = 1,
    }

    public int LevelWhenAppear;
    public float Timer;
    public ToWhere where;
    public AudioClip?[] audioclips = [];

    protected override void OnStart()
    {
        audioclips =
        [
            Engine.Resources.Load<AudioClip>("Sound/Enderman/portal"),
            Engine.Resources.Load<AudioClip>("Sound/Enderman/portal2"),
        ];
        Timer = Time.TimeSinceStart;
        if ((Setting.Instance?.LevelNow ?? 0) < LevelWhenAppear)
            GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.TimeSinceStart <= Timer + 1f || other.GameObject.Tag != "Player")
            return;
        var hub = where == ToWhere.Nether ? Setting.NetherHub : Setting.OverworldHub;
        // A hub missing from the build changes nothing: the walker stays and the way back stays as it was.
        if (Engine.Scenes.LoadAsync(hub) == null)
            return;
        Time.TimeScale = 0f;
        OneShots.PlayRandom(audioclips, Random);
        OverWorld_STEVE.instance?.SaveData();
        if (Setting.Instance is { } setting)
        {
            setting.ToWhichScene = (int)where;
            setting.Save();
        }
        Engine.Store.Flush();
    }
}
