using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The game's time scale: a panel pauses the game through it (time stands still, music and effects fall silent)
/// and the panel's close resumes it at the scale it had; two cutscenes run in slow motion through it.
/// </summary>
public sealed class TimeScaler : Behaviour
{
    public static TimeScaler? timeScaler => World.HasCurrent ? World.Current.Registry.Get<TimeScaler>() : null;

    /// <summary>The scale in force when the game was last paused.</summary>
    public float currentTimeScale = 1f;

    protected override void Awake() => Register<TimeScaler>();

    public void SetTimeScaleZero()
    {
        currentTimeScale = Time.TimeScale;
        SFXPlayer.sfxPlayer?.VolumeToZero();
        // The music player decides for itself whether there is anything to take down.
        BGMPlayer.bgmPlayer?.VolumeToZero();
        Time.TimeScale = 0;
    }

    public void SetTimeScaleBack()
    {
        SFXPlayer.sfxPlayer?.VolumeToCurrentLevel();
        BGMPlayer.bgmPlayer?.VolumeToCurrentLevel();
        Time.TimeScale = currentTimeScale;
    }

    public void StartSlowMotion(float timeScale)
    {
        CanvasManager.canvasManager?.HideCanvas();
        Time.TimeScale = timeScale;
    }

    public void EndSlowMotion()
    {
        CanvasManager.canvasManager?.ShowCanvas();
        Time.TimeScale = 1;
    }
}
