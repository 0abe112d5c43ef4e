/// <summary>Told by its pool when its pooled object is made, handed out and taken back.</summary>
public interface IPoolObjectBase
{
    /// <summary>The copy has just been made.</summary>
    void OnInstant();

    /// <summary>The copy is about to be handed out: placed, still inactive.</summary>
    void OnSpawnBefore();

    /// <summary>The copy has been handed out and is active.</summary>
    void OnSpawnEnd();

    /// <summary>The copy is being taken back or destroyed by its pool.</summary>
    void OnDeSpawn();
}
