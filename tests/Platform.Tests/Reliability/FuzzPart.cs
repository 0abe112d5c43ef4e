using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace Platform.Tests.Reliability;

/// <summary>A component with a field of every kind the template format holds, so damage can hit each reader.</summary>
public sealed class FuzzPart : Component
{
    /// <summary>Every copy that ran its creation hook; a template that fails to load must add none.</summary>
    public static readonly List<FuzzPart> Made = new();

    public int count;
    public float speed;
    public double weight;
    public bool flag;
    public string label = "";
    public FuzzKind kind;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint;
    public int[] steps = [];
    public List<FuzzEntry> entries = new();
    public FuzzPart? partner;
    public SceneObject? target;
    public Transform? anchor;
    public Template? spawn;
    public SceneEvent onHit = new();
    public SceneEvent<int> onCount = new();
    [NotSaved] public int notSaved;
    private int secret;

    public int Hits { get; private set; }

    public void Hit() => Hits++;

    public void Count(int n) => secret += n;

    public void Say(string text) => label = text;

    protected override void OnCreated() => Made.Add(this);
}
