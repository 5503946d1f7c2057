namespace CatBoutique.Engine.Objects;

/// <summary>Marks a field that a copy of the object must not take over (caches, registration state): the copy keeps its fresh value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
