using System.Runtime.CompilerServices;

namespace PizzaRunner.Validation;

/// <summary>
/// The exact search over a player's decisions on the rules model. Between two props the runner's stacks
/// change only by swipes, and a run of swipes between two props can only shift the split between the
/// hands: the left stack read upwards followed by the right stack read downwards never changes under a
/// move. So one decision per gap, the net number of pizzas moved, covers every way of playing it. The
/// number a gap allows follows the swipe rate: the finger goes down once the previous prop has settled and
/// the runner's counter has run out, the first move comes one interval later, and the last must land
/// before the next contact. States that hold the same stacks and leave the same delay for the next gap
/// are one state; the fewest decisions that reach each is kept, so both the best count and the fewest
/// decisions for it are exact.
/// </summary>
public static class PlanSearch
{
    /// <summary>A guard against a level whose search would not end in reasonable time.</summary>
    public const long StateLimit = 5_000_000;

    private sealed class Node
    {
        public required StackModel Model;
        /// <summary>The model's pizzas, kept for the sort of a layer that outgrows the beam.</summary>
        public int Pizzas;
        public long LastMove;
        public int Decisions;
        public Node? Parent;
        public SwipeWindow Window;
    }

    /// <param name="events">the props in the order the runner touches them, up to the end of the run</param>
    /// <param name="start">the stacks before the first gap</param>
    /// <param name="firstFrame">the first frame a finger may go down</param>
    /// <param name="lastMoveFrame">the frame the runner's swipe counter last started again from 0</param>
    /// <param name="framesPerMove">frames from one pizza move to the next (<see cref="SwipeTiming"/>)</param>
    /// <param name="slack">frames kept free at both ends of every gap (a player that predicts contacts)</param>
    /// <param name="exact">false: only the narrow first pass, a good plan found in bounded time</param>
    public static PlanResult Find(IReadOnlyList<TrackEvent> events, StackModel start, long firstFrame, long lastMoveFrame,
        int framesPerMove, int slack = 0, bool exact = true)
    {
        if (framesPerMove < 1)
            throw new ArgumentOutOfRangeException(nameof(framesPerMove));
        // A narrow first pass finds a good run quickly; the exact pass then drops every state that cannot
        // reach that run's box even if every door still ahead gave all it has.
        var rough = Run(events, start, firstFrame, lastMoveFrame, framesPerMove, slack, BeamWidth, 0);
        if (!exact)
            return rough;
        int box = Grade.IndexFor(rough.BestPizzas);
        return Run(events, start, firstFrame, lastMoveFrame, framesPerMove, slack, int.MaxValue, box == 0 ? 0 : box + 4);
    }

    /// <summary>States kept per gap in the first, rough pass.</summary>
    private const int BeamWidth = 400;

    // The search and the rules model it drives (StackModel, PizzaStack, StackEffect, SearchStateKey) are
    // compiled optimised from their first call: a level's plan calls them hundreds of thousands of times
    // within a frame, and a short run never gives the runtime the quiet moment it waits for before it
    // recompiles busy methods, so they ran as quick unoptimised code (the second and third levels' plans
    // of a five-level run 7-11 ms each; 1.2-1.9 ms and 7 ms so marked). Such methods are left out of
    // ReadyToRun code; the start-up warm-up compiles them ahead on another core in every build that
    // compiles at run time, and the natively compiled release compiles everything ahead anyway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PlanResult Run(IReadOnlyList<TrackEvent> events, StackModel start, long firstFrame, long lastMoveFrame,
        int framesPerMove, int slack, int width, int mustReach)
    {
        int count = events.Count;
        for (int i = 0; i < count; i++)
            if (events[i].Effect.EndsRun)
            {
                count = i + 1;
                break;
            }
        const long Unbounded = long.MaxValue / 4;
        // What is still to come after each event: the most pizzas the doors can add, and whether any bar
        // will measure heights (if none does, which pizzas are thick no longer matters).
        var gainAfter = new long[count + 1];
        var barAfter = new bool[count + 1];
        for (int i = count - 1; i >= 0; i--)
        {
            gainAfter[i] = Math.Min(gainAfter[i + 1], Unbounded);
            barAfter[i] = barAfter[i + 1];
            if (i + 1 >= count)
                continue;
            foreach (var step in events[i + 1].Effect.Steps)
            {
                if (step.Op == StackOp.Change && step.Amount > 0)
                    gainAfter[i] += step.Amount;
                if (step.Op == StackOp.Multiply)
                    gainAfter[i] = Unbounded;
                if (step.Op == StackOp.Trim)
                    barAfter[i] = true;
            }
        }

        var layer = new List<Node> { new() { Model = start.Clone(), Pizzas = start.Count, LastMove = lastMoveFrame } };
        var next = new Dictionary<SearchStateKey, Node>();
        // A layer's models are given back once the next layer holds copies of its own, and taken again for
        // the states kept there: a plan keeps thousands of states, and allocating each afresh made the
        // search's garbage (a level's plan several megabytes) cost more than its comparisons.
        var spare = new Stack<StackModel>();
        // Most candidates are states already met: each is tried on one scratch model and probe key, and
        // copied out only when it is kept.
        var scratch = new StackModel();
        var probe = new SearchStateKey(scratch, 0);
        long visited = 0;
        int idle = Idle(events, start);
        long windowStart = firstFrame + slack;
        for (int i = 0; i < count; i++)
        {
            var e = events[i];
            long windowEnd = e.ContactFrame - 1 - slack;
            long nextStart = e.SettledFrame + 1 + slack;
            next.Clear();
            foreach (var node in layer)
            {
                long press = Math.Max(windowStart, node.LastMove + framesPerMove + 1);
                long most = press <= windowEnd ? (windowEnd - press) / framesPerMove : 0;
                int toRight = (int)Math.Min(most, node.Model.Left.Count);
                int toLeft = (int)Math.Min(most, node.Model.Right.Count);
                for (int k = -toLeft; k <= toRight; k++)
                {
                    if (++visited > StateLimit)
                        throw new InvalidOperationException($"the search passed {StateLimit} states at '{e.Name}'; the level has too many ways to play");
                    var model = scratch;
                    model.CopyFrom(node.Model);
                    model.Move(k);
                    e.Effect.ApplyTo(model);
                    if (model.Count + gainAfter[i] < mustReach)
                        continue;
                    if (!barAfter[i])
                        model.ForgetHeights();
                    var window = new SwipeWindow(press, k, framesPerMove);
                    long lastMove = k != 0 ? window.LastMoveFrame : node.LastMove;
                    int decisions = node.Decisions + (k != 0 ? 1 : 0);
                    long delay = Math.Max(0, lastMove + framesPerMove + 1 - nextStart);
                    probe.Become(model, delay);
                    bool met = next.TryGetValue(probe, out var known);
                    if (met && known!.Decisions <= decisions)
                        continue;
                    if (met)
                    {
                        // The same stacks reached with fewer decisions: the state met keeps its key and model.
                        next[probe] = new Node { Model = known!.Model, Pizzas = known.Pizzas, LastMove = lastMove, Decisions = decisions, Parent = node, Window = window };
                        continue;
                    }
                    var kept = spare.Count > 0 ? spare.Pop() : new StackModel();
                    kept.CopyFrom(model);
                    next.Add(new SearchStateKey(probe, kept), new Node { Model = kept, Pizzas = kept.Count, LastMove = lastMove, Decisions = decisions, Parent = node, Window = window });
                }
            }
            // The nodes of this layer stay as their children's parents, for the plan's windows, but their
            // models are no longer needed: the stacks along the plan are made again at the end.
            foreach (var node in layer)
                spare.Push(node.Model);
            layer.Clear();
            layer.AddRange(next.Values);
            if (layer.Count > width)
            {
                layer.Sort(static (a, b) => a.Pizzas != b.Pizzas ? b.Pizzas.CompareTo(a.Pizzas) : a.Decisions.CompareTo(b.Decisions));
                for (int cut = width; cut < layer.Count; cut++)
                    spare.Push(layer[cut].Model);
                layer.RemoveRange(width, layer.Count - width);
            }
            windowStart = nextStart;
        }

        if (layer.Count == 0)
        {
            // Nothing reaches the box asked for: the run without swipes is the best there is.
            var still = new List<SwipeWindow>();
            return new PlanResult(idle, idle, 0, still, visited, Array.Empty<StackModel>());
        }
        Node? best = null;
        foreach (var n in layer)
            if (best is null || n.Model.Count > best.Model.Count || (n.Model.Count == best.Model.Count && n.Decisions < best.Decisions))
                best = n;
        int bestBox = Grade.IndexFor(best!.Model.Count);
        int fewest = int.MaxValue;
        foreach (var n in layer)
            if (Grade.IndexFor(n.Model.Count) == bestBox)
                fewest = Math.Min(fewest, n.Decisions);

        var windows = new List<SwipeWindow>();
        for (var n = best; n.Parent is not null; n = n.Parent)
            windows.Add(n.Window);
        windows.Reverse();
        return new PlanResult(best.Model.Count, idle, fewest, windows, visited, StacksAlong(events, start, windows, barAfter));
    }

    /// <summary>
    /// The stacks after each gap's swipes and prop, as the search held them: played again from the start,
    /// one window a gap, heights forgotten where no bar is left to measure them.
    /// </summary>
    private static List<StackModel> StacksAlong(IReadOnlyList<TrackEvent> events, StackModel start, List<SwipeWindow> windows, bool[] barAfter)
    {
        var after = new List<StackModel>(windows.Count);
        var model = start.Clone();
        for (int i = 0; i < windows.Count; i++)
        {
            model.Move(windows[i].Moves);
            events[i].Effect.ApplyTo(model);
            if (!barAfter[i])
                model.ForgetHeights();
            after.Add(model.Clone());
        }
        return after;
    }

    /// <summary>The pizzas carried when nobody swipes.</summary>
    public static int Idle(IReadOnlyList<TrackEvent> events, StackModel start)
    {
        var model = start.Clone();
        foreach (var e in events)
        {
            e.Effect.ApplyTo(model);
            if (e.Effect.EndsRun)
                break;
        }
        return model.Count;
    }
}
