/// <summary>The per-frame calls the update dispatcher hands on.</summary>
public interface IUpdateBase
{
    /// <summary>Once per rendered frame, with the scaled frame delta.</summary>
    void OnUpdate(float dt);

    /// <summary>Once per physics step, with the fixed step length.</summary>
    void OnFixedUpdate(float dt);

    /// <summary>Once per rendered frame after all frame updates, with the scaled frame delta.</summary>
    void OnLateUpdate(float dt);
}
