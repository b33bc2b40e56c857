/*
 * Pairs a square flag with the callback that receives the image, or null.
 */
namespace Voxbury.Engine;

public readonly record struct CaptureRequest(bool square, Action<CapturedImage?> onCaptured);
