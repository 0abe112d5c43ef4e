namespace PizzaRunner.Platform.Assets;

/// <summary>A text file from the resource store (JSON or plain text).</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string text) => Text = text;

    public string Text { get; }
}
