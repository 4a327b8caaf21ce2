/*
 * Opt-in per-frame step, skipped while the component is disabled or inactive.
 */
namespace Quibbo.Engine.Core;

public interface IUpdate
{
    void Update();
}
