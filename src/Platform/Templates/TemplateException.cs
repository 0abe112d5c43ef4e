namespace PizzaRunner.Platform.Templates;

/// <summary>A template that cannot be read, with the file and the JSON path of the fault.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, string jsonPath, string problem)
        : base($"{file} at {jsonPath}: {problem}")
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
    }

    public string File { get; }
    public string JsonPath { get; }
    public string Problem { get; }
}
