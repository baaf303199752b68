namespace Varnicle;

/// <summary>Carries the game's sound switch to the mixer. By itself the switch silences only the buttons' click.</summary>
sealed class SoundSwitch(DabroGame game) : Component
{
    protected override void OnLateFrame() => World.Audio.IsMuted = !game.IsSoundOn;
}
