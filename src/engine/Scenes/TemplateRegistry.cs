namespace Kestrune.Engine;

/// <summary>The templates that can be asked for by name. A name is only ever a key here, never a path.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, SceneObject> templatesByName = [];

    /// <summary>Files a <see cref="SceneObject.Template"/> under its name, in place of any earlier one.</summary>
    public void Register(SceneObject template) => templatesByName[template.Name] = template.IsTemplate
        ? template
        : throw new ConfigurationException($"{template.Name} is an object of a scene, not a template.");

    /// <summary>The T on the root of the template with exactly this name.</summary>
    public T? Find<T>(string name) where T : Component => templatesByName.GetValueOrDefault(name).IfAlive()?.Get<T>();
}
