/*
 * Opt-in contact step for components, handed the other trigger volume.
 */
namespace Quibbo.Engine.Core;

public interface ITriggerEnter
{
    void OnTriggerEnter(TriggerVolume other);
}
