/*
 * Each update rebuilds the caption table if the level's wave total or the language version has
 * changed, then writes the label only when the clamped wave differs from the one shown.
 */
namespace Blockyard.Game;

/// <summary>The wave count beside the progress bar ("第 3/8 波"), its captions made once for the level and language.</summary>
public sealed class WaveCounter : Component
{
    public Text? Text;

    private string[] _captions = [];
    private int _shown = -1;
    private int _madeIn = -1;

    public static string Caption(int wave, int waves) => Lang.F("hud.wave", wave, waves);

    protected override void OnUpdate()
    {
        if (Text.IsMissing() || LevelManager.instance is not { } level || level.BigWaveLast <= 0)
            return;
        if (_captions.Length != level.BigWaveLast + 1 || _madeIn != Lang.Version)
        {
            _madeIn = Lang.Version;
            // One more than the total, since wave 0 has a caption too: 8 waves give indices 0 to
            // 8.
            _captions = new string[level.BigWaveLast + 1];
            for (var i = 0; i < _captions.Length; i++)
                _captions[i] = Caption(i, level.BigWaveLast);
            // No clamped wave equals -1, so the label is rewritten after a rebuild.
            _shown = -1;
        }
        var wave = Math.Clamp(level.WaveCount, 0, level.BigWaveLast);
        if (wave == _shown)
            return;
        _shown = wave;
        Text.Value = _captions[wave];
    }
}
