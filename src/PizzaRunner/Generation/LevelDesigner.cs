namespace PizzaRunner.Generation;

/// <summary>
/// Lays out one level around a plan. Pizzas come from loose pizzas and positive doors; each hazard (a door
/// that takes pizzas, a trap bar) is aimed at the stack that standing still would carry into it, and is
/// placed far enough behind the prop before it that a careful player has time to move the pizzas out of
/// harm's way. The design is then checked over every way its sliding doors may fall: standing still must
/// end low, the plan high, and the plan's moves must fit the time between the props.
/// </summary>
public sealed class LevelDesigner
{
    /// <summary>Standing still ends with at most this many pizzas (score box x3 or lower).</summary>
    public const int IdleMost = 6;

    /// <summary>The plan carries at least this many, one more than the top box needs.</summary>
    public const int PlayLeast = 12;

    public const int LeastDecisions = 3;

    /// <summary>The time a careful player needs per pizza moved (one every 0.1 s, on whole frames).</summary>
    public const double SecondsPerMove = 0.12;

    /// <summary>The longest walk to the stairs; the delivery after it adds a few seconds to the run.</summary>
    public const double MostWalkSeconds = 37;

    private const double FirstPropZ = 10;
    private const double LeastDoorGap = 12;
    private const double LoosePizzaGap = 3;
    private const double DoorFollowerGap = 5;
    private const int MostStations = 40;

    /// <summary>The tallest bar a trap's posts carry, in raw-pizza steps.</summary>
    private const int MostBarSteps = 13;

    /// <summary>Hazards added beyond the difficulty's count while standing still would still carry too much.</summary>
    private const int ExtraHazards = 3;

    private static readonly PizzaMaterials[] Toppings =
        [PizzaMaterials.Thin, PizzaMaterials.Tomato, PizzaMaterials.Mushroom, PizzaMaterials.Leaf, PizzaMaterials.BlackPepper, PizzaMaterials.Cheese];

    private readonly int _level;
    private readonly GeneratorRandom _rng;
    private readonly PackDifficulty _d;
    private readonly List<PlacedProp> _props = new();
    // Where each sliding number door is taken to fall while the track is laid out; the check tries the rest.
    private readonly List<int> _slidingSides = new();
    private readonly TwoStacks _idle = new();
    private readonly TwoStacks _plan = new();
    private double _lastZ;
    private double _lastStationZ = double.NegativeInfinity;
    private int _gifts;
    private int _hazards;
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
        int opening = _rng.Range(2, 5);
        _lastZ = FirstPropZ - LoosePizzaGap;
        for (int i = 0; i < opening; i++)
            AddLoosePizza();

        bool lastWasGift = false;
        for (int station = 0; station < MostStations; station++)
        {
            bool hazardsDone = _hazards >= _d.Hazards + ExtraHazards || (_hazards >= _d.Hazards && _idle.Total <= IdleMost);
            bool giftsDone = _gifts >= _d.GiftTarget;
            if (hazardsDone && giftsDone)
                break;
            bool wantHazard = !hazardsDone && (giftsDone || _rng.Chance(lastWasGift ? 0.75 : 0.3));
            var hazard = wantHazard ? Hazard() : null;
            if (hazard is not null)
            {
                PlaceStation(hazard);
                _hazards++;
                lastWasGift = false;
            }
            else
            {
                PlaceStation(Gift());
                lastWasGift = true;
            }
            AddFollowers();
        }
        // Standing still must carry something to the customers, or no customer ever ends the level.
        while (_idle.Total < 2)
        {
            AddLoosePizza(_idle.Count(-1) <= _idle.Count(1) ? -1 : 1);
        }

        double stairsZ = _lastZ + LeastDoorGap;
        double wanted = _d.WalkSeconds * _d.Speed;
        double stretch = stairsZ < wanted ? wanted / stairsZ : 1;
        stairsZ = Round(stairsZ * stretch);
        if (stairsZ / _d.Speed > MostWalkSeconds)
            return null;
        var props = new List<PlacedProp>(_props.Count);
        foreach (var p in _props)
            props.Add(p with { Z = Round(p.Z * stretch) });

        var check = PlanCheck.Run(props, _d.Speed, _d.SpareSeconds);
        if (check is null || check.IdleMost > IdleMost || check.IdleLeast < 1 || check.PlayLeast < PlayLeast || check.Decisions < LeastDecisions)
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

    /// <summary>
    /// A door or trap aimed at the stack standing still would carry into it; once standing still holds too
    /// little to lose, at the plan's stack, so that the player still has to act. Null when neither holds enough.
    /// </summary>
    private PlacedProp? Hazard()
    {
        var aim = _idle.Count(_idle.Fuller) >= 2 ? _idle : _plan;
        int s = aim.Fuller;
        int held = aim.Count(s);
        if (held < 2)
            return null;
        int cut = _rng.Range(_d.LeastCut, _d.MostCut + 1);
        double roll = _rng.NextDouble();
        bool slidingAllowed = _slidingDoors < _d.SlidingDoors && Math.Min(_idle.Count(-1), _idle.Count(1)) >= 2;
        if (slidingAllowed && roll < 0.2)
        {
            _slidingDoors++;
            _slidingSides.Add(s);
            return new PlacedProp(PropKind.SlidingNumberDoor, 0) { Number = -cut, StartsRight = _rng.Chance(0.5) };
        }
        if (roll < 0.45)
            return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = s == -1 ? -cut : null, RightNumber = s == 1 ? -cut : null };
        if (roll < 0.65)
        {
            int bonus = _rng.Range(1, 3);
            _gifts += bonus;
            return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = s == -1 ? -cut : bonus, RightNumber = s == 1 ? -cut : bonus };
        }
        int bar = aim.HeightOfBottom(s, Math.Max(0, held - cut));
        if (roll < 0.85)
        {
            // Both sides barred: the other bar leaves just room enough for the plan's pizzas to share.
            int other = _plan.Height(-1) + _plan.Height(1) - bar + _rng.Range(1, 3);
            var pair = new PlacedProp(PropKind.Trap, 0)
            {
                LeftHeight = TwoStacks.BarHeight(s == -1 ? bar : other),
                RightHeight = TwoStacks.BarHeight(s == 1 ? bar : other),
            };
            var trial = _plan.Clone();
            trial.PrepareFor(pair, 0);
            if (bar <= MostBarSteps && other <= MostBarSteps && trial.Apply(pair, 0) == 0)
                return pair;
        }
        if (bar > MostBarSteps)
            return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = s == -1 ? -cut : null, RightNumber = s == 1 ? -cut : null };
        return new PlacedProp(PropKind.Trap, 0)
        {
            LeftHeight = s == -1 ? TwoStacks.BarHeight(bar) : null,
            RightHeight = s == 1 ? TwoStacks.BarHeight(bar) : null,
        };
    }

    /// <summary>A door that only gives, sized to what the level still has to give.</summary>
    private PlacedProp Gift()
    {
        int remaining = _d.GiftTarget - _gifts;
        double roll = _rng.NextDouble();
        if (_slidingDoors < _d.SlidingDoors && roll < 0.15)
        {
            int n = Math.Clamp(remaining, 2, 4);
            _gifts += n;
            _slidingDoors++;
            _slidingSides.Add(_rng.Side());
            return new PlacedProp(PropKind.SlidingNumberDoor, 0) { Number = n, StartsRight = _rng.Chance(0.5) };
        }
        if (roll < 0.55 && remaining >= 3)
        {
            int a = _rng.Range(1, Math.Min(3, remaining - 1) + 1);
            int b = _rng.Range(1, Math.Min(3, remaining - a + 1) + 1);
            _gifts += a + b;
            return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = a, RightNumber = b };
        }
        int side = _rng.Side(), number = Math.Clamp(remaining, 2, _rng.Range(2, 5));
        _gifts += number;
        return new PlacedProp(PropKind.NumberDoor, 0) { LeftNumber = side == -1 ? number : null, RightNumber = side == 1 ? number : null };
    }

    /// <summary>Loose pizzas and a door that only dresses the pizzas, in the stretch right after a station.</summary>
    private void AddFollowers()
    {
        int loose = _gifts < _d.GiftTarget && _rng.Chance(0.55) ? _rng.Range(1, 3) : 0;
        for (int i = 0; i < loose; i++)
            AddLoosePizza();
        if (!_rng.Chance(0.4))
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

    private void AddLoosePizza(int side = 0)
    {
        _gifts++;
        PlaceFollower(new PlacedProp(PropKind.LoosePizza, 0) { Side = side == 0 ? _rng.Side() : side }, LoosePizzaGap);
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
        int side = prop.Kind == PropKind.SlidingNumberDoor ? _slidingSides[^1] : 0;
        int moves = _plan.PrepareFor(prop, side);
        double window = _d.Speed * (SecondsPerMove * moves + _d.SpareSeconds);
        double z = Math.Max(_lastStationZ + LeastDoorGap, _lastZ + DoorFollowerGap + window);
        prop = prop with { Z = z };
        _idle.Apply(prop, side);
        _plan.Apply(prop, side);
        _props.Add(prop);
        _lastZ = _lastStationZ = z;
    }

    /// <summary>Three to five customers whose needs together cover every pizza the track gives, the last the hungriest.</summary>
    private List<int> CustomerNeeds(int given)
    {
        int count = _rng.Range(3, 6);
        int total = given + _rng.Range(1, 5);
        var needs = new List<int>(count);
        int left = total;
        for (int i = 0; i < count - 1; i++)
        {
            int n = Math.Min(_rng.Range(2, 6), left - 6);
            n = Math.Max(n, 1);
            needs.Add(n);
            left -= n;
        }
        needs.Add(left);
        return needs;
    }
}
