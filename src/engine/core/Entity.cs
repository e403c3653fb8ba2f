namespace Tarvelle.Engine;

public abstract class Entity;
