/*
 * Picks what Rigidbody2D.Integrate applies: gravity and velocity, velocity alone, or nothing.
 */
namespace LittleHelpers.Engine.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }
