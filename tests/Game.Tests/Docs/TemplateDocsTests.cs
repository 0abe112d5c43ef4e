/*
 * Cuts every fenced json block out of the template guide, writes each as a resource of a test
 * game, then loads and instantiates it. Load failures are gathered with the errors logged for
 * them, so one run reports all examples that do not load.
 */
using System.Text.RegularExpressions;
using PizzaRunner.Platform.Templates;

namespace Game.Tests.Docs;

/// <summary>The template guide's examples are meant to be pasted: each one must load against the shipped game.</summary>
public partial class TemplateDocsTests
{
    [GeneratedRegex(@"^```json\s*\n(.*?)^```", RegexOptions.Singleline | RegexOptions.Multiline)]
    private static partial Regex JsonBlock();

    [Fact]
    public void Every_json_example_in_the_template_guide_loads_as_a_template()
    {
        var blocks = JsonBlock().Matches(Checkout.Read("docs/templates.md"));
        Assert.NotEmpty(blocks);
        using var test = new GameTestHost();
        var failures = new List<string>();
        for (int i = 0; i < blocks.Count; i++)
        {
            var path = $"DocExamples/Example{i + 1}";
            test.WriteResource(path + ".template.json", blocks[i].Groups[1].Value);
            var template = test.Engine.Resources.Load<Template>(path);
            if (template is null)
                failures.Add($"example {i + 1}: {string.Join("; ", test.Errors)}");
            else
                template.Instantiate();
            // Emptied after each example, so a later failure quotes only its own errors.
            test.Log.Clear();
        }
        Assert.Empty(failures);
    }
}
