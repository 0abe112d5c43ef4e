/// <summary>
/// A prop that states, next to its behaviour, what it does to the runner's stacks. The level analysis,
/// the level validator and the built-in player all read the rules through this, so a prop's effect is
/// written once.
/// </summary>
public interface IStackRule
{
    /// <summary>
    /// What touching the prop after <paramref name="seconds"/> more seconds of game time would do: 0 gives the
    /// effect of a contact now; a sliding door acts on the side it will stand on then.
    /// </summary>
    StackEffect EffectAfter(float seconds, PlayerController? runner);
}
