namespace Platform.Tests.Reliability;

/// <summary>Stands for the process dying mid-save: the store does not handle it, so nothing after it runs.</summary>
public sealed class PowerCutException : Exception
{
    public PowerCutException() : base("the power went out")
    {
    }
}
