using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>One function of a transform: a fixed matrix, or a shift that may be a percentage of the box.</summary>
internal readonly record struct TransformStep(Matrix3x2 Matrix, LengthPair Shift);
