using System.Globalization;
using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace PizzaRunner.Validation;

/// <summary>
/// Reads each level template and lists what would stop it from being played to its end: the pieces the
/// level flow relies on, doors that act on no side, numbers out of range, and customers who could not take
/// all the pizzas of the best run the level analysis finds. The play rules a level that rewards play meets
/// come back as warnings.
/// </summary>
public static class LevelValidator
{
    /// <summary>The shipped levels; these are checked even when a template is missing.</summary>
    public const int LevelCount = 3;

    /// <summary>The most pizzas one number door may add or remove: far above any real level, far below overflow.</summary>
    public const int MostDoorNumber = 1000;

    /// <summary>The most pizzas one customer may want.</summary>
    public const double MostNeed = 100_000;

    /// <summary>Half the width of the runner and its stacks, for the test that the stairs end on the destination.</summary>
    private const float RunnerHalfWidth = 0.5f;

    /// <summary>
    /// Levels 1 to 3 and every other Level&lt;N&gt; template found in the resource folders: first what the
    /// templates say, then, for each level whose template is sound, what its analysis finds.
    /// </summary>
    public static List<LevelReport> ValidateAll(Engine engine, string? assetsDir)
    {
        var numbers = LevelNumbers(engine);
        var reports = new List<LevelReport>();
        foreach (int n in numbers)
            reports.Add(Validate(engine, LevelTemplates.PathOf(n)));
        // The analysis makes engines of its own, so it runs once the templates have all been read.
        for (int i = 0; i < reports.Count; i++)
            if (reports[i].Ok)
                reports[i] = WithAnalysis(reports[i], LevelAnalyzer.Analyze(assetsDir, numbers[i]));
        return reports;
    }

    /// <summary>The customers must take every pizza of the best run; the play rules are only warned about.</summary>
    public static LevelReport WithAnalysis(LevelReport report, LevelAnalysis analysis)
    {
        var problems = new List<string>(report.Problems);
        problems.AddRange(analysis.Errors);
        if (report.CustomersTake < analysis.Best.Pizzas)
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"the customers take at most {report.CustomersTake} pizzas but the best run carries {analysis.Best.Pizzas}, so that run never ends"));
        var warnings = new List<string>(report.Warnings);
        foreach (var rule in PlayRules.Check(analysis))
            if (!analysis.Errors.Contains(rule))
                warnings.Add(rule);
        return report with { Problems = problems, Warnings = warnings };
    }

    private static List<int> LevelNumbers(Engine engine)
    {
        var numbers = new SortedSet<int>();
        for (int n = 1; n <= LevelCount; n++)
            numbers.Add(n);
        foreach (var root in engine.Resources.Roots)
        {
            var dir = Path.Combine(root, "Level");
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.EnumerateFiles(dir, "Level*.template.json"))
            {
                var name = Path.GetFileName(file);
                var digits = name["Level".Length..^".template.json".Length];
                if (digits.Length is > 0 and < 6 && digits.All(char.IsAsciiDigit) && digits[0] != '0')
                    numbers.Add(int.Parse(digits, CultureInfo.InvariantCulture));
            }
        }
        return numbers.ToList();
    }

    public static LevelReport Validate(Engine engine, string path)
    {
        var problems = new List<string>();
        int errorsBefore = engine.Capture.Count(LogLevel.Error);
        var template = engine.Resources.Load<Template>(path);
        if (template is null)
        {
            var errors = engine.Capture.Messages(LogLevel.Error);
            problems.Add(errors.Count > errorsBefore ? errors[^1] : "no level template at this path");
            return new LevelReport(path, problems);
        }
        var root = template.Prototype;
        if (root.Get<LevelBehaviour>() is null)
            problems.Add("no LevelBehaviour at the root");

        CheckRunner(root, problems);
        var warnings = new List<string>();
        CheckDoors(root, problems, warnings);
        CheckGrade(root, problems);
        CheckStairs(root, problems);
        double takes = CheckCustomers(root, problems, warnings);
        return new LevelReport(path, problems) { Warnings = warnings, CustomersTake = takes };
    }

    private static List<T> All<T>(SceneObject root) where T : class
    {
        var list = new List<T>();
        root.GetAllInChildren(list, includeInactive: true);
        return list;
    }

    private static void CheckRunner(SceneObject root, List<string> problems)
    {
        var runners = All<PlayerController>(root);
        if (runners.Count == 0)
        {
            problems.Add("no runner (PlayerController)");
            return;
        }
        var r = runners[0];
        if (r.leftHand is null || r.rightHand is null)
            problems.Add("the runner lacks a left or right hand");
        if (r.leftHandController?.pizzaPos is null || r.rightHandController?.pizzaPos is null)
            problems.Add("the runner lacks a stack (hand controller with its pizzaPos) on one hand");
        if (!(r.speed > 0) || !float.IsFinite(r.speed))
            problems.Add("the runner's speed is not a number above 0");
        if (!(r.inter >= 0) || !float.IsFinite(r.inter))
            problems.Add("the runner's swipe interval is not a number of 0 or more");
    }

    private static bool OnAPizzaHeight(float height)
    {
        double units = height / (double)Pizza.ThinHeight;
        return Math.Abs(units - Math.Round(units)) < 0.05;
    }

    private static void CheckDoors(SceneObject root, List<string> problems, List<string> warnings)
    {
        foreach (var d in All<ChangeNumberDoor>(root))
        {
            if (d.leftDoorNumber is null && d.rightDoorNumbers is null)
                problems.Add($"number door '{PathOf(d)}' has no side");
            // A sliding door acts with its left number when it has a left label.
            bool usesLeft = d.leftDoorNumber is not null;
            bool usesRight = d.moving ? !usesLeft && d.rightDoorNumbers is not null : d.rightDoorNumbers is not null;
            if (usesLeft)
                CheckDoorNumber(d, "left", d.leftDoorChangeNumber, problems);
            if (usesRight)
                CheckDoorNumber(d, "right", d.rightDoorChangeNumber, problems);
            if (d.moving && (!float.IsFinite(d.fromX) || !float.IsFinite(d.toX)))
                problems.Add($"sliding door '{PathOf(d)}' slides between ends that are not numbers");
        }
        foreach (var d in All<RandomDoor>(root))
            if (d.moving && (!float.IsFinite(d.fromX) || !float.IsFinite(d.toX)))
                problems.Add($"sliding door '{PathOf(d)}' slides between ends that are not numbers");
        foreach (var d in All<TrapDoor>(root))
            if ((d.leftTrapDoor is not null && !float.IsFinite(d.leftDoorHeight)) || (d.rightTrapDoor is not null && !float.IsFinite(d.rightDoorHeight)))
                problems.Add($"trap door '{PathOf(d)}' has a bar height that is not a number");
            else if ((d.leftTrapDoor is not null && OnAPizzaHeight(d.leftDoorHeight)) || (d.rightTrapDoor is not null && OnAPizzaHeight(d.rightDoorHeight)))
                warnings.Add($"trap door '{PathOf(d)}' has a bar exactly at a stack height (a multiple of 0.2): whether the top pizza passes depends on rounding; 0.1 higher or lower is certain");
        foreach (var d in All<CookingDoor>(root))
            if (d.leftDoorName is null && d.rightDoorName is null)
                problems.Add($"cooking door '{PathOf(d)}' has no side");
        foreach (var d in All<TrapDoor>(root))
            if (d.leftTrapDoor is null && d.rightTrapDoor is null)
                problems.Add($"trap door '{PathOf(d)}' has no side");
        foreach (var p in All<PropBase>(root))
            if (p.SceneObject.Get<Collider>() is null)
                problems.Add($"prop '{PathOf(p)}' has no collider on its own object");
    }

    private static void CheckGrade(SceneObject root, List<string> problems)
    {
        var grades = All<Grade>(root);
        if (grades.Count == 0)
        {
            problems.Add("no Grade with score boxes");
            return;
        }
        var g = grades[0];
        if (g.boxs.Count != 8 || g.boxs.Any(b => b is null))
            problems.Add($"the Grade has {g.boxs.Count(b => b is not null)} score boxes, not 8");
    }

    private static void CheckStairs(SceneObject root, List<string> problems)
    {
        var destinations = All<Destination>(root);
        if (destinations.Count == 0)
        {
            problems.Add("no destination");
            return;
        }
        var bounds = BoundsOf(destinations[0]);
        foreach (var s in All<Stairs>(root))
        {
            if (s.endPos is null)
            {
                problems.Add($"stairs '{PathOf(s)}' have no end point");
                continue;
            }
            // The runner stands still after the stairs until the destination starts the hand-over, so the
            // climb from the stairs to their end point must pass onto the destination.
            var from = s.Transform.Position;
            var to = s.endPos.Position;
            if (bounds is not { } b || !SegmentTouches(from, to, b.Min - new Vector3(RunnerHalfWidth), b.Max + new Vector3(RunnerHalfWidth)))
                problems.Add($"stairs '{PathOf(s)}' do not lead onto the destination");
        }
    }

    private static void CheckDoorNumber(ChangeNumberDoor door, string side, int number, List<string> problems)
    {
        // Widened before the sign is dropped: the absolute value of the smallest int does not fit an int.
        if (Math.Abs((long)number) > MostDoorNumber)
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"number door '{PathOf(door)}' changes the {side} hand by {number}; a door adds or removes at most {MostDoorNumber} pizzas"));
    }

    /// <summary>Range-checks the customers' needs; returns how many pizzas they take at most, in wide arithmetic.</summary>
    private static double CheckCustomers(SceneObject root, List<string> problems, List<string> warnings)
    {
        double takes = 0;
        var customers = All<Client>(root);
        if (customers.Count == 0)
            problems.Add("no customers to take the pizzas");
        foreach (var c in customers)
        {
            float need = c.needNumber;
            if (!float.IsFinite(need) || need > MostNeed)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"customer '{PathOf(c)}' wants {need} pizzas; a need is a number from 0 to {MostNeed}"));
                continue;
            }
            if (need < 0)
                warnings.Add($"customer '{PathOf(c)}' wants fewer than 0 pizzas and takes none");
            // Rounds i = 0, 1, ... while need > i: a need of 2.5 takes up to 3.
            takes += Math.Ceiling(Math.Max(0.0, need));
        }
        return takes;
    }

    private static (Vector3 Min, Vector3 Max)? BoundsOf(Component prop)
    {
        var box = prop.SceneObject.Get<BoxCollider>();
        if (box is null)
            return null;
        var t = prop.Transform;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = box.center + box.size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var w = t.TransformPoint(corner);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    private static bool SegmentTouches(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        // Slab test of the segment a..b against the box.
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            float dir = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (start < lo || start > hi)
                    return false;
                continue;
            }
            float u = (lo - start) / dir, v = (hi - start) / dir;
            if (u > v)
                (u, v) = (v, u);
            t0 = MathF.Max(t0, u);
            t1 = MathF.Min(t1, v);
            if (t0 > t1)
                return false;
        }
        return true;
    }

    private static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t.Parent is not null; t = t.Parent)
            names.Add(t.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
