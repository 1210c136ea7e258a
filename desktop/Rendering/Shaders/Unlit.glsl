VARYING vec4 shade;

#ifdef VERTEX
void main() {
    gl_Position = viewProjection * vec4(inWind(worldPosition()), 1.0);
    shade = vec4(color.rgb, 1.0) * tint;
}
#else
void main() {
    pixel = shade;
}
#endif
