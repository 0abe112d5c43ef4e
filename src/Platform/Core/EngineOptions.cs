namespace PizzaRunner.Platform.Core;

/// <summary>How an engine is set up: folders, screen, seed and the log's sinks.</summary>
public sealed class EngineOptions
{
    /// <summary>The shipped assets folder (holding Resources/ and StreamingAssets/).</summary>
    public string DataPath { get; set; } = Storage.Folders.DefaultDataPath();

    /// <summary>Settings, logs and player data.</summary>
    public string PersistentPath { get; set; } = Storage.Folders.DefaultPersistentPath();

    /// <summary>Folders searched before the shipped resources; their files override or add.</summary>
    public List<string> ExtraResourceFolders { get; } = new();

    public int ScreenWidth { get; set; } = 750;
    public int ScreenHeight { get; set; } = 1334;
    public int Seed { get; set; } = Environment.TickCount;

    /// <summary>Write warnings and errors to the console.</summary>
    public bool LogToConsole { get; set; } = true;

    /// <summary>Also write info lines to the console.</summary>
    public bool VerboseConsole { get; set; }

    /// <summary>Append the log to a file in the persistent folder.</summary>
    public bool LogToFile { get; set; }
}
