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
/// level flow relies on, doors that act on no side, and customers who could not take all the pizzas.
/// </summary>
public static class LevelValidator
{
    public const int LevelCount = 3;

    /// <summary>Half the width of the runner and its stacks, for the test that the stairs end on the destination.</summary>
    private const float RunnerHalfWidth = 0.5f;

    public static List<LevelReport> ValidateAll(Engine engine)
    {
        var reports = new List<LevelReport>();
        for (int n = 1; n <= LevelCount; n++)
            reports.Add(Validate(engine, "Level/Level" + n.ToString(CultureInfo.InvariantCulture)));
        return reports;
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
        CheckDoors(root, problems);
        CheckGrade(root, problems);
        CheckStairs(root, problems);
        CheckCustomers(root, problems);
        return new LevelReport(path, problems);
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
        if (r.speed <= 0)
            problems.Add("the runner's speed is not above 0");
    }

    private static void CheckDoors(SceneObject root, List<string> problems)
    {
        foreach (var d in All<ChangeNumberDoor>(root))
            if (d.leftDoorNumber is null && d.rightDoorNumbers is null)
                problems.Add($"number door '{PathOf(d)}' has no side");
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

    private static void CheckCustomers(SceneObject root, List<string> problems)
    {
        int most = MostPizzas(root);
        int takes = 0;
        foreach (var c in All<Client>(root))
            takes += (int)MathF.Ceiling(MathF.Max(0f, c.needNumber));
        if (takes < most)
            problems.Add($"the customers take at most {takes} pizzas but the track can give {most}");
    }

    /// <summary>Every positive number door on every side, plus every loose pizza.</summary>
    public static int MostPizzas(SceneObject root)
    {
        int most = 0;
        foreach (var d in All<ChangeNumberDoor>(root))
        {
            if (d.moving)
            {
                int n = d.leftDoorNumber is not null ? d.leftDoorChangeNumber : d.rightDoorChangeNumber;
                most += Math.Max(0, n);
                continue;
            }
            if (d.leftDoorNumber is not null)
                most += Math.Max(0, d.leftDoorChangeNumber);
            if (d.rightDoorNumbers is not null)
                most += Math.Max(0, d.rightDoorChangeNumber);
        }
        most += All<Pizza_Prop>(root).Count;
        return most;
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
