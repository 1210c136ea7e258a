// One colour, whatever the light.

flat VARYING vec4 shade;

#ifdef VERTEX
void main() {
    gl_Position = viewProjection * vec4(worldPosition(), 1.0);
    shade = tint;
}
#else
void main() {
    pixel = shade;
}
#endif
