namespace PizzaRunner.Validation;

/// <summary>
/// One prop touched on the run: the frame of the contact, the first frame after its timers have done their
/// work, and what it does to the stacks (a sliding door's side already decided).
/// </summary>
public sealed record TrackEvent(string Name, long ContactFrame, long SettledFrame, StackEffect Effect);
