/*
 * Describes one finger's contact as an immutable record compared by value.
 */
using System.Numerics;

namespace Quibbo.Engine.Input;

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
