namespace Hushwood.Engine.Rendering;

/// <summary>A component's slot in its <see cref="RenderRegistry"/> list; -1 while not listed.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
