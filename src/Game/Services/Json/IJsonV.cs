namespace VeskFramework;

/// <summary>Reads configuration tables and reads and writes the player's data tables.</summary>
public interface IJsonV
{
    T? ReaderConfig<T>(string jsonPath);

    T? ReaderData<T>(string jsonPath);

    bool WriterJson<T>(T list, string jsonPath);
}
