/*
 * Opt-in step that Runtime runs once, before the component's first Update.
 */
namespace Quibbo.Engine.Core;

public interface IStart
{
    void Start();
}
