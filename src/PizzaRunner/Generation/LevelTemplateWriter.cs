/*
 * Turns a LevelPlan into JSON text by formatting strings directly. Write picks the palette,
 * collects groups of entries in order from Scenery, Runner, Track and Finish, and joins them with
 * commas and blank lines. Scenery spells its objects out through Shape; the other entries go
 * through Nested, which names a template and may override its component fields. Nothing is kept
 * between calls and no text is escaped, so names, colours and override fragments must already be
 * valid inside JSON.
 */
using System.Globalization;
using System.Text;

namespace PizzaRunner.Generation;

/// <summary>
/// Writes a level plan as a level template laid out like the shipped ones: one entry per scene object,
/// blank lines between the scenery, the runner, the track and the finish, numbers in invariant form.
/// </summary>
public static class LevelTemplateWriter
{
    /// <summary>The panel colour the shipped levels give a door that takes pizzas.</summary>
    private const string TakingPanel = "#F25C548C";

    /// <summary>Each layer's swatch colour on a cooking door, as the shipped levels paint them.</summary>
    private static string Swatch(PizzaMaterials layer) => layer switch
    {
        PizzaMaterials.Thick => "#D48C2C",
        PizzaMaterials.Thin => "#E8B04B",
        PizzaMaterials.Tomato => "#D7301F",
        PizzaMaterials.Mushroom => "#B88A5E",
        PizzaMaterials.Leaf => "#2E9E3E",
        PizzaMaterials.BlackPepper => "#1C1C1C",
        _ => "#FFD84A",
    };

    /// <summary>
    /// Builds the whole template in memory and returns it; the caller saves it. Line ends are
    /// written as \n, so the same plan gives the same text on every platform.
    /// </summary>
    public static string Write(LevelPlan plan)
    {
        var palette = LevelPalette.Get(plan.Palette);
        var groups = new List<List<string>> { Scenery(plan, palette), Runner(plan) };
        groups.AddRange(Track(plan));
        groups.Add(Finish(plan));

        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"name\": \"Level").Append(plan.Level.ToString(CultureInfo.InvariantCulture)).Append("\",\n");
        sb.Append("  \"components\": [ { \"type\": \"LevelBehaviour\" } ],\n");
        sb.Append("  \"children\": [\n");
        for (int g = 0; g < groups.Count; g++)
        {
            for (int e = 0; e < groups[g].Count; e++)
            {
                // Only the last entry of the last group goes without a comma, as JSON allows no
                // trailing one. Finish returns at least three entries, so the closing group is
                // never empty and the comma before it never dangles.
                bool last = g == groups.Count - 1 && e == groups[g].Count - 1;
                sb.Append(groups[g][e]).Append(last ? "\n" : ",\n");
            }
            if (g < groups.Count - 1)
                sb.Append('\n');
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    private static List<string> Scenery(LevelPlan plan, LevelPalette p)
    {
        double s = plan.StairsZ;
        double groundZ = (s + 74) / 2, groundLength = (s + 254) / 10;
        // Position is a box's centre and scale its full length, so both come from the two ends.
        // The road runs from -10 to s + 4: with s = 200 the centre is 97 and the length 214, which
        // ends at 204, where the platform begins.
        double roadZ = (s - 6) / 2, roadLength = s + 14;
        // The delivery platform runs from the stairs' top past the score tower.
        double platformStart = s + 4, platformEnd = Math.Max(s + 80, GradeZ(plan) + 12);
        // The s + 80 end holds until the tower stands past s + 68; from there the platform grows
        // with it and keeps 12 units behind it.
        double platformZ = (platformStart + platformEnd) / 2, platformLength = platformEnd - platformStart;
        // The platform is 1.5 high and centred at 0.75, so its top lies at 1.5, the height at
        // which Finish places the destination, the tower and the customers. Change one and the
        // other must follow.
        return
        [
            Shape("Ground", V(0, -0.52, groundZ), V(12, 1, groundLength), "Plane", p.Ground),
            Shape("Road", V(0, -0.25, roadZ), V(6, 0.5, roadLength), "Box", p.Road),
            Shape("RailLeft", V(-3.15, 0.1, roadZ), V(0.3, 0.4, roadLength), "Box", p.RailLeft),
            Shape("RailRight", V(3.15, 0.1, roadZ), V(0.3, 0.4, roadLength), "Box", p.RailRight),
            Shape("Platform", V(0, 0.75, platformZ), V(8, 1.5, platformLength), "Box", p.Platform),
            Shape("PlatformEdge", V(0, 1.52, platformZ), V(8.2, 0.06, platformLength), "Box", p.PlatformEdge),
        ];
    }

    private static string Shape(string name, string position, string scale, string kind, string colour) =>
        $"    {{ \"name\": \"{name}\", \"position\": {position}, \"scale\": {scale},\n" +
        $"      \"components\": [ {{ \"type\": \"MeshShape\", \"kind\": \"{kind}\", \"color\": \"{colour}\" }} ] }}";

    private static List<string> Runner(LevelPlan plan) =>
    [
        Nested("Characters/Runner", "Runner", V(0, 0, 0), $"\"#PlayerController\": {{ \"speed\": {N(plan.Speed)} }}"),
    ];

    /// <summary>The track in groups: each door or trap with the loose pizzas and dressing doors that follow it.</summary>
    private static List<List<string>> Track(LevelPlan plan)
    {
        var groups = new List<List<string>>();
        var counters = new Dictionary<string, int>();
        // Numbers each kind from 1 in track order. Standing and sliding random doors both pass
        // "Random" and share one counter, which keeps their names apart: one of each becomes
        // Random1 and Random2.
        string Name(string kind)
        {
            counters[kind] = counters.GetValueOrDefault(kind) + 1;
            return kind + counters[kind].ToString(CultureInfo.InvariantCulture);
        }

        // Groups only decide where blank lines fall. A door, two loose pizzas and another door
        // give three groups, of one, two and one entries; a plan without props gives none.
        List<string>? group = null;
        PropKind? previous = null;
        foreach (var p in plan.Props)
        {
            // A new group starts at every door, and at the first of a run of loose pizzas.
            if (group is null || p.Kind != PropKind.LoosePizza || previous != PropKind.LoosePizza)
            {
                group = new List<string>();
                groups.Add(group);
            }
            group.Add(Entry(p, Name));
            previous = p.Kind;
        }
        return groups;
    }

    private static string Entry(PlacedProp p, Func<string, string> name)
    {
        switch (p.Kind)
        {
            case PropKind.LoosePizza:
                return Nested("Props/LoosePizza", name("Loose"), V(1.5 * p.Side, 0, p.Z), null);
            case PropKind.NumberDoor:
                return NumberDoor(p, name("Door"));
            case PropKind.SlidingNumberDoor:
            {
                // The ends of the slide are written only for a door that starts on the right;
                // otherwise the template's own values stand.
                var fields = $"\"leftDoorChangeNumber\": {N(p.Number)}" + (p.StartsRight ? ", \"fromX\": 1.5, \"toX\": -1.5" : "");
                // Only a number below zero repaints the panel; zero and above keep the template's
                // colour.
                var overrides = $"\"#ChangeNumberDoor\": {{ {fields} }}" + (p.Number < 0 ? $", \"Panel#MeshShape\": {{ \"color\": \"{TakingPanel}\" }}" : "");
                return Nested("Props/SlidingNumberDoor", name("Sliding"), V(0, 0, p.Z), overrides);
            }
            case PropKind.CookingDoor:
                return CookingDoor(p, name("Cooking"));
            case PropKind.RandomDoor:
                return Nested("Props/RandomDoor", name("Random"), V(1.5 * p.Side, 0, p.Z), $"\"#RandomDoor\": {{ \"hand\": {N(p.Side)} }}");
            case PropKind.SlidingRandomDoor:
                // Here the ends are written for a left start, the reverse of the sliding number
                // door above, so the two conditions must not be merged.
                return Nested("Props/SlidingRandomDoor", name("Random"), V(0, 0, p.Z),
                    p.StartsRight ? null : "\"#RandomDoor\": { \"fromX\": -1.5, \"toX\": 1.5 }");
            case PropKind.Trap:
                return Trap(p, name("Trap"));
            default:
                // An unknown kind stops the whole write, so a new PropKind needs a case here
                // before a plan may hold it.
                throw new ArgumentOutOfRangeException(nameof(p), p.Kind, "not a track prop");
        }
    }

    private static string NumberDoor(PlacedProp p, string name)
    {
        // Two numbers make a pair. With one, the null test further down picks the template, the
        // field and the x of that side. With none, reading RightNumber throws, so a number door
        // needs at least one number.
        if (p.LeftNumber is { } l && p.RightNumber is { } r)
        {
            var overrides = $"\"#ChangeNumberDoor\": {{ \"leftDoorChangeNumber\": {N(l)}, \"rightDoorChangeNumber\": {N(r)} }}";
            // Each panel of a pair is coloured by its own number: -3 and 5 repaint only the left
            // one, and two numbers of zero or more add nothing.
            var panels = new List<string>();
            if (l < 0)
                panels.Add($"\"LeftPanel#MeshShape\": {{ \"color\": \"{TakingPanel}\" }}");
            if (r < 0)
                panels.Add($"\"RightPanel#MeshShape\": {{ \"color\": \"{TakingPanel}\" }}");
            if (panels.Count > 0)
                overrides += ",\n                     " + string.Join(", ", panels);
            return Nested("Props/NumberDoorPair", name, V(0, 0, p.Z), overrides);
        }
        bool left = p.LeftNumber is not null;
        int n = left ? p.LeftNumber!.Value : p.RightNumber!.Value;
        var single = $"\"#ChangeNumberDoor\": {{ \"{(left ? "left" : "right")}DoorChangeNumber\": {N(n)} }}"
            + (n < 0 ? $", \"Panel#MeshShape\": {{ \"color\": \"{TakingPanel}\" }}" : "");
        return Nested(left ? "Props/NumberDoorLeft" : "Props/NumberDoorRight", name, V(left ? -1.5 : 1.5, 0, p.Z), single);
    }

    private static string CookingDoor(PlacedProp p, string name)
    {
        if (p.LeftLayer is { } l && p.RightLayer is { } r)
        {
            return Nested("Props/CookingDoorPair", name, V(0, 0, p.Z),
                $"\"#CookingDoor\": {{ \"leftDoorOutPut\": \"{l}\", \"rightDoorOupPut\": \"{r}\" }},\n" +
                $"                     \"LeftSwatch#MeshShape\": {{ \"color\": \"{Swatch(l)}\" }}, \"RightSwatch#MeshShape\": {{ \"color\": \"{Swatch(r)}\" }}");
        }
        // The left and right field names differ in spelling as well as in side, so both are
        // written out whole instead of being built from one suffix as in NumberDoor.
        bool left = p.LeftLayer is not null;
        var layer = left ? p.LeftLayer!.Value : p.RightLayer!.Value;
        return Nested(left ? "Props/CookingDoorLeft" : "Props/CookingDoorRight", name, V(left ? -1.5 : 1.5, 0, p.Z),
            $"\"#CookingDoor\": {{ \"{(left ? "leftDoorOutPut" : "rightDoorOupPut")}\": \"{layer}\" }}, \"Swatch#MeshShape\": {{ \"color\": \"{Swatch(layer)}\" }}");
    }

    private static string Trap(PlacedProp p, string name)
    {
        if (p.LeftHeight is { } l && p.RightHeight is { } r)
            return Nested("Props/TrapPair", name, V(0, 0, p.Z), $"\"#TrapDoor\": {{ \"leftDoorHeight\": {N(l)}, \"rightDoorHeight\": {N(r)} }}");
        // The test is for null, not zero, so a left bar at height 0 still gives a left trap.
        bool left = p.LeftHeight is not null;
        double height = left ? p.LeftHeight!.Value : p.RightHeight!.Value;
        return Nested(left ? "Props/TrapLeft" : "Props/TrapRight", name, V(left ? -1.5 : 1.5, 0, p.Z),
            $"\"#TrapDoor\": {{ \"{(left ? "left" : "right")}DoorHeight\": {N(height)} }}");
    }

    private static List<string> Finish(LevelPlan plan)
    {
        double s = plan.StairsZ;
        var lines = new List<string>
        {
            Nested("Props/Stairs", "Stairs", V(0, 0, s), null),
            Nested("Props/Destination", "Destination", V(0, 1.5, s + 5.2), null),
            Nested("Props/Grade", "Grade", V(0, 1.5, GradeZ(plan)), null),
        };
        // CustomerZ puts the first five customers 12, 17, 22, 28 and 34 units past the stairs.
        for (int i = 0; i < plan.CustomerNeeds.Count; i++)
        {
            // Adding the palette shifts which colour comes first, and the remainder wraps the
            // list: with palette 3 the seventh customer gets (6 + 3) % 8 = 1, the second colour.
            string colour = LevelPalette.CustomerColours[(i + plan.Palette) % LevelPalette.CustomerColours.Count];
            lines.Add(Nested("Characters/Customer", "Customer" + (i + 1).ToString(CultureInfo.InvariantCulture), V(3.3, 1.5, CustomerZ(plan, i)),
                $"\"#Client\": {{ \"needNumber\": {N(plan.CustomerNeeds[i])} }}, \"Body#MeshShape\": {{ \"color\": \"{colour}\" }}"));
        }
        return lines;
    }

    /// <summary>Customers stand along the platform from 12 units past the stairs, 5 then 6 units apart.</summary>
    private static double CustomerZ(LevelPlan plan, int index) =>
        plan.StairsZ + 12 + 5 * Math.Min(index, 2) + 6 * Math.Max(0, index - 2);

    /// <summary>
    /// The score tower stands past every place the runner can stop: while a customer takes its rounds
    /// (0.1 s each) the runner walks on at twice its speed, and the finale raises it in front of the tower.
    /// </summary>
    private static double GradeZ(LevelPlan plan)
    {
        // Every customer is checked, since an earlier one with a large need can carry the runner
        // past a later one. With stairs at 200 and speed 10, a fifth customer at 234 needing 11
        // gives 234 + 22 = 256, so the tower goes to 259 instead of the usual 254. Without
        // customers it stays at 254.
        double farthest = 0;
        for (int i = 0; i < plan.CustomerNeeds.Count; i++)
            farthest = Math.Max(farthest, CustomerZ(plan, i) + plan.CustomerNeeds[i] * 0.1 * 2 * plan.Speed);
        return Math.Max(plan.StairsZ + 54, Math.Ceiling(farthest) + 3);
    }

    /// <summary>
    /// Overrides are the inner members of a JSON object, without the outer braces; null leaves the
    /// key out altogether.
    /// </summary>
    private static string Nested(string template, string name, string position, string? overrides) =>
        overrides is null
            ? $"    {{ \"template\": \"{template}\", \"name\": \"{name}\", \"position\": {position} }}"
            : $"    {{ \"template\": \"{template}\", \"name\": \"{name}\", \"position\": {position},\n      \"overrides\": {{ {overrides} }} }}";

    /// <summary>
    /// Relies on N for a decimal point in every culture: a decimal comma would split one coordinate
    /// into two array elements.
    /// </summary>
    private static string V(double x, double y, double z) => $"[{N(x)}, {N(y)}, {N(z)}]";

    // Adding zero turns a negative zero into zero, which would otherwise print as "-0".
    private static string N(double value) => (Math.Round(value, 3) + 0.0).ToString("0.###", CultureInfo.InvariantCulture);
}
