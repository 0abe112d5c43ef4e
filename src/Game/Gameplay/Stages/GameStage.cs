namespace VeskFramework;

/// <summary>The stage of the game, shared by gameplay and interface.</summary>
public enum GameStage
{
    Ready = 0,
    Play = 1,
    Distribute = 2,
    Over = 3,
}
