// One flat colour, drawn only where it fails the usual depth test.

VARYING vec4 shade;

#ifdef VERTEX
void main() {
    // Brought a body's depth closer along the line of sight, so that a body never counts as hiding itself.
    vec3 p = worldPosition();
    gl_Position = viewProjection * vec4(p + normalize(eye.xyz - p) * 1.5, 1.0);
    shade = tint;
}
#else
void main() {
    pixel = shade;
}
#endif
