namespace PizzaRunner.Platform.Storage;

/// <summary>What a name in the file system stands for; only a regular file is ever read.</summary>
public enum FileType
{
    Missing,
    Regular,
    Directory,
    Fifo,
    CharacterDevice,
    BlockDevice,
    SymbolicLink,
    Socket,
    Other,
}
