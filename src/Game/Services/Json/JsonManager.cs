namespace VeskFramework;

/// <summary>The front of the data store: every call goes to the reader chosen when the manager is built.</summary>
public class JsonManager : Singleton<JsonManager>
{
    public IJsonV jsonV;

    private JsonManager()
    {
        // Every supported system has a writable persistent folder, so tables are always files.
        jsonV = new JsonInAndroid();
    }

    public T? ReaderConfig<T>(string jsonPath) => jsonV.ReaderConfig<T>(jsonPath);

    public T? ReaderData<T>(string jsonPath) => jsonV.ReaderData<T>(jsonPath);

    public bool WriterJson<T>(T list, string jsonPath) => jsonV.WriterJson(list, jsonPath);
}
