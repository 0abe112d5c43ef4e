/// <summary>
/// A prop that states, next to its behaviour, what it does to the runner's stacks. The level analysis,
/// the level validator and the built-in player all read the rules through this, so a prop's effect is
/// written once.
/// </summary>
public interface IStackRule
{
    /// <summary>What touching the prop at this moment would do (a sliding door's side is where it stands now).</summary>
    StackEffect EffectNow(PlayerController? runner);
}
