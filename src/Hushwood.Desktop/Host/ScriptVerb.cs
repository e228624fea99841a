/*
 * Tells apart the key, pointer and click steps of a script.
 */
namespace Hushwood.Desktop.Host;

internal enum ScriptVerb
{
    Key,
    Pointer,
    Click,
}
