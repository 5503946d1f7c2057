using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Framework.Util;

/// <summary>Receives a pointer event on an object: the object and the event data.</summary>
public delegate void RzPointerHandler(SceneObject sender, PointerEventData eventData);
