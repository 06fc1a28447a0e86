namespace Difframa.Game.Tests.core;

// A data folder of its own for one test, removed afterwards.
internal sealed class Temp_Folder : IDisposable
{
    public Temp_Folder() => Path = Directory.CreateTempSubdirectory("difframa-save-").FullName;

    public string Path { get; }

    public string Saves => Path + "/Data_SL/";

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
