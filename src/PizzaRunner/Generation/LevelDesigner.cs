using PizzaRunner.Validation;

namespace PizzaRunner.Generation;

/// <summary>
/// Lays out one level around a plan. The careful player keeps the whole stack on one side; every hazard
/// (a door that takes pizzas, a low trap bar) stands on that side, so the player has to move the stack
/// across in time, and the next hazard waits on the side it went to. The pizzas the track gives land
/// mostly on the side of the coming hazard, so standing still carries them into it. The top box is only
/// just within reach, so skipping any hazard's moves costs it. Each hazard stands far enough behind the
/// prop before it for the moves it calls for. The design is then checked over every way its sliding
/// doors may fall.
/// </summary>
public sealed class LevelDesigner
{
    /// <summary>Standing still ends with at most this many pizzas: the most that still scores the highest box idle may reach.</summary>
    public static readonly int IdleMost = MostPizzasIn(PlayRules.MostIdleBox);

    /// <summary>The pizzas the top box needs.</summary>
    public static readonly int TopBoxPizzas = MostPizzasIn(PlayRules.TopBox - 1) + 1;

    /// <summary>The plan ends with at most two pizzas above the top box's, so that little can be wasted there.</summary>
    public static readonly int PlayMost = TopBoxPizzas + 2;

    public const int LeastDecisions = PlayRules.FewestDecisions;

    /// <summary>The time a careful player needs per pizza moved (one every 0.1 s, on whole frames).</summary>
    public const double SecondsPerMove = 0.12;

    /// <summary>The longest walk to the stairs; the delivery after it adds a few seconds to the run.</summary>
    public const double MostWalkSeconds = 37;

    private const double FirstPropZ = 10;
    private const double LeastDoorGap = 12;
    private const double LoosePizzaGap = 3;
    private const double DoorFollowerGap = 5;

    /// <summary>The tallest bar a trap's posts carry, in raw-pizza steps.</summary>
    private const int MostBarSteps = 13;

    private static readonly PizzaMaterials[] Toppings =
        [PizzaMaterials.Thin, PizzaMaterials.Tomato, PizzaMaterials.Mushroom, PizzaMaterials.Leaf, PizzaMaterials.BlackPepper, PizzaMaterials.Cheese];

    private readonly int _level;
    private readonly GeneratorRandom _rng;
    private readonly PackDifficulty _d;
    private readonly List<PlacedProp> _props = new();
    private readonly TwoStacks _idle = new();
    private readonly TwoStacks _plan = new();
    // The side a sliding number door is taken to fall on while the track is laid out; the check tries both.
    private int _slidingSide;
    private double _lastZ;
    private double _lastStationZ = double.NegativeInfinity;
    private int _gifts;
    private int _slidingDoors;

    public LevelDesigner(int level, int count, GeneratorRandom rng)
    {
        _level = level;
        _rng = rng;
        _d = PackDifficulty.At(level, count, rng);
    }

    /// <summary>A level that holds to its plan, or null when this candidate misses it (the caller tries another seed).</summary>
    public LevelPlan? TryDesign()
    {
        // The side the careful player's stack is on, where the next hazard will stand.
        int side = _rng.Side();
        _lastZ = FirstPropZ - LoosePizzaGap;
        int opening = _rng.Range(2, 5);
        for (int i = 0; i < opening; i++)
            AddLoosePizza(_rng.Chance(0.8) ? side : -side);

        for (int h = 0; h < _d.Hazards; h++)
        {
            // The pizzas still to give are spread over the stretches before the hazards and after the last.
            GiveAbout((_d.GiftTarget - _gifts) / (_d.Hazards + 1 - h), side);
            // Enough on the line that passing the hazard unprepared costs more than the plan can spare.
            if (_plan.Count(side) < 3)
                GiveAbout(3 - _plan.Count(side), side);
            PlaceStation(Hazard(side));
            side = _plan.Count(-1) >= _plan.Count(1) ? -1 : 1;
            AddDressing();
        }
        GiveAbout(_d.GiftTarget - _gifts, side);
        // Standing still must carry something to the customers, or no customer ever ends the level.
        while (_idle.Total < 2)
            AddLoosePizza(_rng.Side());

        double stairsZ = _lastZ + LeastDoorGap;
        double wanted = _d.WalkSeconds * _d.Speed;
        double stretch = stairsZ < wanted ? wanted / stairsZ : 1;
        stairsZ = Round(stairsZ * stretch);
        if (stairsZ / _d.Speed > MostWalkSeconds)
            return null;
        var props = new List<PlacedProp>(_props.Count);
        foreach (var p in _props)
            props.Add(p with { Z = Round(p.Z * stretch) });

        var check = PlanCheck.Run(props, _d.Speed, _d.SpareSeconds, TopBoxPizzas);
        if (check is null || check.IdleMost > IdleMost || check.IdleLeast < 1
            || check.PlayLeast < TopBoxPizzas || check.PlayMost > PlayMost || check.Decisions < LeastDecisions)
            return null;

        return new LevelPlan
        {
            Level = _level,
            Speed = _d.Speed,
            Props = props,
            StairsZ = stairsZ,
            CustomerNeeds = CustomerNeeds(_gifts),
            Palette = _rng.Range(0, LevelPalette.Count),
            PlannedIdleMost = check.IdleMost,
            PlannedPlayLeast = check.PlayLeast,
            PlannedDecisions = check.Decisions,
        };
    }

    private static double Round(double z) => Math.Round(z * 2) / 2;

    /// <summary>The most pizzas that score no higher than the box (below the top box, which has no most).</summary>
    private static int MostPizzasIn(int box)
    {
        int n = 0;
        while (n < 1000 && Grade.IndexFor(n + 1) <= box)
            n++;
        return n;
    }

    /// <summary>A door or trap on the side the plan's stack is on; it takes more than the plan can spare.</summary>
    private PlacedProp Hazard(int s)
    {
        int cut = _rng.Range(_d.LeastCut, _d.MostCut + 1);
        double roll = _rng.NextDouble();
        if (_d.SlidingTakers && _slidingDoors < _d.SlidingDoors && roll < 0.2)
        {
            // Where it stands at contact depends on the moment of the first tap: the check tries both sides.
            _slidingDoors++;
            _slidingSide = s;
            return new PlacedProp(PropKind.SlidingNumberDoor, 0) { Number = -cut, StartsRight = _rng.Chance(0.5) };
        }
        if (roll < 0.3)
            return Minus(s, cut, null);
        if (roll < 0.55)
        {
            int bonus = _rng.Range(1, 3);
            _gifts += bonus;
            return Minus(s, cut, bonus);
        }
        // A low bar: at most the bottom pizza or two of the stack pass under it, none late in the pack.
        int bar = _rng.Range(0, _d.HighestLowBar + 1);
        if (roll < 0.78)
        {
            // The other bar leaves room for the whole stack, a little more for show.
            int other = _plan.Steps(-1) + _plan.Steps(1) + _rng.Range(1, 3);
            if (other <= MostBarSteps)
            {
                return new PlacedProp(PropKind.Trap, 0)
                {
                    LeftHeight = TwoStacks.BarHeight(s == -1 ? bar : other),
                    RightHeight = TwoStacks.BarHeight(s == 1 ? bar : other),
                };
            }
        }
        return new PlacedProp(PropKind.Trap, 0)
        {
            LeftHeight = s == -1 ? TwoStacks.BarHeight(bar) : null,
            RightHeight = s == 1 ? TwoStacks.BarHeight(bar) : null,
        };
    }

    /// <summary>A door that takes <paramref name="cut"/> pizzas on side <paramref name="s"/>, with a gift on the other side if <paramref name="bonus"/> is set.</summary>
    private static PlacedProp Minus(int s, int cut, int? bonus) => new(PropKind.NumberDoor, 0)
    {
        LeftNumber = s == -1 ? -cut : bonus,
        RightNumber = s == 1 ? -cut : bonus,
    };

    /// <summary>About <paramref name="count"/> pizzas, mostly onto side <paramref name="s"/>: a door that gives, loose pizzas, or both.</summary>
    private void GiveAbout(int count, int s)
    {
        if (count <= 0)
            return;
        if (count >= 2 && _rng.Chance(0.7))
        {
            int door = Math.Min(count, _rng.Range(2, 5));
            PlaceStation(Gift(door, s));
            count -= door;
        }
        for (int i = 0; i < count; i++)
            AddLoosePizza(_rng.Chance(0.75) ? s : -s);
    }

    /// <summary>A door that gives <paramref name="n"/> pizzas, most of them to side <paramref name="s"/>.</summary>
    private PlacedProp Gift(int n, int s)
    {
        _gifts += n;
        double roll = _rng.NextDouble();
        if (_slidingDoors < _d.SlidingDoors && roll < 0.15)
        {
            _slidingDoors++;
            _slidingSide = _rng.Side();
            return new PlacedProp(PropKind.SlidingNumberDoor, 0) { Number = n, StartsRight = _rng.Chance(0.5) };
        }
        if (roll < 0.5 && n >= 3)
        {
            int other = _rng.Range(1, n / 2 + 1);
            return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = s == -1 ? n - other : other, RightNumber = s == 1 ? n - other : other };
        }
        return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = s == -1 ? n : null, RightNumber = s == 1 ? n : null };
    }

    /// <summary>Sometimes a door that only dresses the pizzas, right after a hazard.</summary>
    private void AddDressing()
    {
        if (!_rng.Chance(0.45))
            return;
        PlacedProp dress;
        if (_rng.Chance(0.4))
        {
            dress = _rng.Chance(0.35)
                ? new PlacedProp(PropKind.SlidingRandomDoor, 0) { StartsRight = _rng.Chance(0.5) }
                : new PlacedProp(PropKind.RandomDoor, 0) { Side = _rng.Side() };
        }
        else
        {
            PizzaMaterials Layer() => _d.ThickCrusts && _rng.Chance(0.25) ? PizzaMaterials.Thick : _rng.Pick(Toppings);
            int shape = _rng.Range(0, 3);
            dress = new PlacedProp(PropKind.CookingDoor, 0)
            {
                LeftLayer = shape != 1 ? Layer() : null,
                RightLayer = shape != 0 ? Layer() : null,
            };
        }
        PlaceFollower(dress, DoorFollowerGap);
    }

    private void AddLoosePizza(int side)
    {
        _gifts++;
        PlaceFollower(new PlacedProp(PropKind.LoosePizza, 0) { Side = side }, LoosePizzaGap);
    }

    private void PlaceFollower(PlacedProp prop, double gap)
    {
        double z = _lastZ + (_props.Count > 0 && _props[^1].Kind != PropKind.LoosePizza ? DoorFollowerGap : gap);
        prop = prop with { Z = z };
        _idle.Apply(prop, 0);
        _plan.Apply(prop, 0);
        _props.Add(prop);
        _lastZ = z;
    }

    /// <summary>A door or trap, far enough behind what came before for the plan's moves toward it.</summary>
    private void PlaceStation(PlacedProp prop)
    {
        int side = prop.Kind == PropKind.SlidingNumberDoor ? _slidingSide : 0;
        int moves = _plan.PrepareFor(prop, side);
        double window = _d.Speed * (SecondsPerMove * moves + _d.SpareSeconds);
        double z = Math.Max(_lastStationZ + LeastDoorGap, _lastZ + DoorFollowerGap + window);
        prop = prop with { Z = z };
        _idle.Apply(prop, side);
        _plan.Apply(prop, side);
        _props.Add(prop);
        _lastZ = _lastStationZ = z;
    }

    /// <summary>
    /// Four or five customers whose needs together cover every pizza the track gives, shared about evenly
    /// so that none keeps the runner walking far (the score tower stands past the farthest stop).
    /// </summary>
    private List<int> CustomerNeeds(int given)
    {
        int count = _rng.Range(4, 6);
        int total = given + _rng.Range(1, 4);
        var needs = new List<int>(count);
        for (int i = 0; i < count; i++)
            needs.Add(total / count + (i >= count - total % count ? 1 : 0));
        // Shift one pizza from one customer to another now and then, for variety.
        int from = _rng.Range(0, count), to = _rng.Range(0, count);
        if (needs[from] > 2)
        {
            needs[from]--;
            needs[to]++;
        }
        return needs;
    }
}
