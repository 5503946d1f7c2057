namespace CatBoutique.Game.Framework.Schedule;

/// <summary>A scheduler callback; every-frame items receive the frame time in seconds, timers receive 0.</summary>
public delegate void RzLoopHandler(float dlt);
