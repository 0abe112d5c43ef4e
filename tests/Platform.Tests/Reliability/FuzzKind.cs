/*
 * Values for the enum field that FuzzPart carries among its others.
 */
namespace Platform.Tests.Reliability;

public enum FuzzKind
{
    Plain,
    Tomato,
    Cheese,
}
