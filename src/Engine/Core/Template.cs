namespace Difframa.Engine;

/// <summary>Something that can make new objects at run time (particle bursts, hint spheres, one-shot sounds).</summary>
public interface ITemplate
{
    GameObject Instantiate(SceneManager scenes, Transform? parent);
}

/// <summary>A template made from a builder function: each instance is built afresh.</summary>
public sealed class Template : ITemplate
{
    private readonly Func<Scene, Transform?, GameObject> build;

    public Template(string name, Func<Scene, Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(SceneManager scenes, Transform? parent)
    {
        var scene = parent?.GameObject.Scene ?? scenes.ActiveScene;
        return build(scene, parent);
    }
}
