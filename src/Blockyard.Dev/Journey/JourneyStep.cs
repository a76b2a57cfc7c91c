namespace Blockyard.Dev;

/// <summary>
/// One level of the journey: how many tries it took, the game time of the winning battle, the real
/// time it all took, and the progress the store held after the win.
/// </summary>
public sealed record JourneyStep(int Level, string Hub, int Tries, float BattleSeconds, double WallSeconds, int StoredLevel)
{
    public override string ToString() =>
        $"level {Level,2} from {Hub}: won at try {Tries}, {BattleSeconds:0} s of battle, {WallSeconds:0.0} s real, store says level {StoredLevel}";
}
